/*
 * Checks which light acts as the sun, where the sky gets its colours, and how a material stores
 * properties and counts changes. Sun and sky are static lookups, so each test begins with a new
 * host, and creating one also clears the sky material.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Rendering;

namespace Lifeline.Engine.Tests.Rendering;

public class LightingTests
{
    [Fact]
    public void The_sun_is_the_first_enabled_directional_light()
    {
        var host = GameHost.Create();
        Light point = null!, first = null!, second = null!;
        host.LoadScene("lights", () =>
        {
            // The point light comes first to show that it is passed over. The other two keep the
            // default kind, which must be directional.
            point = new SceneObject("lamp").AddComponent<Light>();
            point.Kind = LightKind.Point;
            first = new SceneObject("sun").AddComponent<Light>();
            second = new SceneObject("moon").AddComponent<Light>();
        });

        Assert.Same(first, Light.Sun);
        first.Enabled = false;
        Assert.Same(second, Light.Sun);
        // A light on a hidden object does not count, even with its component enabled.
        second.Object.Hide();
        Assert.Null(Light.Sun);
    }

    [Fact]
    public void The_sky_has_a_default_and_takes_its_colours_from_the_scene_material()
    {
        var host = GameHost.Create();
        Assert.Equal(Sky.DefaultTop, Sky.TopColor);
        Assert.Equal(Sky.DefaultHorizon, Sky.HorizonColor);

        var sky = new Material("sky", new Color(0, 0, 1));
        Sky.Material = sky;
        Assert.Equal(new Color(0, 0, 1), Sky.TopColor);
        // Without a horizon property the colour is derived from the top colour, halfway to white:
        // (0 + 1) / 2 = 0.5 for red and green, and blue stays at 1.
        Assert.Equal(new Color(0.5f, 0.5f, 1f), Sky.HorizonColor);

        sky.SetColor(Sky.HorizonProperty, new Color(1, 0.5f, 0));
        Assert.Equal(new Color(1, 0.5f, 0), Sky.HorizonColor);

        GameHost.Create();
        Assert.Null(Sky.Material);
    }

    [Fact]
    public void A_material_stores_its_properties_and_counts_only_the_changes_that_alter_drawing()
    {
        var host = GameHost.Create();
        var m = new Material("m", Color.Grey);
        var v0 = m.Version;

        m.SetFloat("_Glossiness", 0.4f);
        m.MainTexture = "Bricks";
        m.SetTexture("_BumpMap", "BricksNormal");
        m.EnableKeyword("_EMISSION");
        // Plain floats, textures and keywords are stored without raising the version.
        Assert.Equal(v0, m.Version);

        m.Color = Color.Red;
        m.Emissive = true;
        m.Color = Color.Red;

        // Three assignments give two steps: red and emissive each change something, while setting
        // red again does not.
        Assert.Equal(v0 + 2, m.Version);
        Assert.Equal(0.4f, m.GetFloat("_Glossiness"));
        Assert.Equal(0f, m.GetFloat("missing"));
        Assert.Equal("Bricks", m.MainTexture);
        Assert.Equal("BricksNormal", m.GetTexture("_BumpMap"));
        Assert.True(m.IsKeywordEnabled("_EMISSION"));
        m.DisableKeyword("_EMISSION");
        Assert.False(m.IsKeywordEnabled("_EMISSION"));
        // Setting MainTexture stores it under this property name.
        Assert.True(m.HasProperty("_MainTex"));
        Assert.False(m.HasProperty("Horizon"));
    }
}
