/*
 * Tests components that switch scene objects, lamps and probes, mostly by showing and hiding a
 * holder object so that their enable and disable code runs. Where a component needs its settings
 * before it is enabled, the holder is hidden first, the component added and filled in, and the
 * holder then shown. Timed components are driven by the host's game time, with checks on both
 * sides of the moment they act. PlayerPrefManager is the exception: its test seeds the saved
 * settings and checks which instance survives.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Platform;
using Lifeline.Game.Common;
using Lifeline.Game.Mission;

namespace Lifeline.Game.Tests.Common;

public class SceneSwitchTests
{
    private readonly GameHost _host = GameHost.Create();

    private static List<SceneObject> Objects(int n) => Enumerable.Range(0, n).Select(i => new SceneObject($"o{i}")).ToList();

    [Fact]
    public void The_list_switches_follow_their_own_enable_and_disable()
    {
        var list = Objects(2);
        var holder = new SceneObject("holder");
        // Hidden before the components are added, so neither runs its enable code while its list
        // is still unset.
        holder.Hide();
        // The null entry must be passed over, with the objects on both sides of it still switched.
        holder.AddComponent<OffOnObjects>().objects = new List<SceneObject?> { list[0], null, list[1] };
        var onOff = holder.AddComponent<OnOffObjects>();
        var shown = Objects(1);
        shown[0].Hide();
        onOff.objects = shown;

        holder.Show();
        // The two components work in opposite ways: showing the holder hides the OffOnObjects list
        // and shows the OnOffObjects list, and hiding it reverses both.
        Assert.All(list, o => Assert.False(o.ActiveSelf));
        Assert.True(shown[0].ActiveSelf);
        holder.Hide();
        Assert.All(list, o => Assert.True(o.ActiveSelf));
        Assert.False(shown[0].ActiveSelf);
    }

    [Fact]
    public void OffThis_hides_its_object_after_its_time_unless_disabled_first()
    {
        var a = new SceneObject("a");
        a.Hide();
        a.AddComponent<OffThis>().time = 2f;
        var b = new SceneObject("b");
        b.Hide();
        var offB = b.AddComponent<OffThis>();
        offB.time = 2f;
        a.Show();
        b.Show();
        _host.RunSeconds(1f);
        // Disabled after one of its two seconds, so the pending hide has to be dropped. By 2.5 s a
        // is hidden and b is still shown.
        offB.Enabled = false;
        _host.RunSeconds(1.5f);
        Assert.False(a.ActiveSelf);
        Assert.True(b.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void OnRandomPanel_never_shows_a_panel_beyond_the_second(int count)
    {
        // The test hides no panel beforehand, so the first Show must also leave the panels that
        // were not picked hidden.
        var panels = Objects(count);
        var holder = new SceneObject("holder");
        holder.Hide();
        holder.AddComponent<OnRandomPanel>().panels = panels;
        var seen = new HashSet<int>();
        // With an even pick between two panels, 200 rounds make it all but impossible for one of
        // them never to come up.
        for (var i = 0; i < 200; i++)
        {
            holder.Show();
            var active = panels.FindAll(p => p.ActiveSelf);
            Assert.True(active.Count == Math.Min(count, 1));
            if (active.Count == 1) seen.Add(panels.IndexOf(active[0]));
            holder.Hide();
            Assert.All(panels, p => Assert.False(p.ActiveSelf));
        }
        // Four panels must give exactly the indexes 0 and 1, one panel only 0, and no panels an
        // empty set.
        Assert.Equal(Enumerable.Range(0, Math.Min(count, 2)), seen.OrderBy(x => x));
    }

    [Fact]
    public void DestroyThis_removes_its_object_after_four_seconds()
    {
        var o = new SceneObject("o");
        o.AddComponent<DestroyThis>();
        // Stops at 3.9 s and then at 4.1 s, which brackets the four seconds without depending on
        // the exact frame.
        _host.RunSeconds(3.9f);
        Assert.True(o.IsAlive);
        _host.RunSeconds(0.2f);
        Assert.False(o.IsAlive);
    }

    [Fact]
    public void AllAudioSources_takes_the_sound_holder_child_when_there_is_one()
    {
        var car = new SceneObject("car");
        var sounds = new SceneObject("All Audio Sources", car);
        var with = car.AddComponent<AllAudioSources>();
        var without = new SceneObject("bare").AddComponent<AllAudioSources>();
        _host.Frame();
        Assert.Same(sounds, with.source);
        // A car without the child leaves source null and does not fail.
        Assert.Null(without.source);
    }

    [Fact]
    public void PlayerPrefManager_keeps_one_instance_and_adds_to_the_saved_balances()
    {
        // Written before a manager exists, so the reward has to be added to a stored balance: 100
        // + 50 = 150. Diamonds and gems have nothing saved and count from zero.
        SavedSettings.SetInt(PrefKeys.Coins, 100);
        var first = new SceneObject("first").AddComponent<PlayerPrefManager>();
        var second = new SceneObject("second").AddComponent<PlayerPrefManager>();
        _host.Frame();
        // The later manager gives way by destroying its whole object, so nothing else that must
        // survive should sit on that object.
        Assert.False(second.Object.IsAlive);
        Assert.Same(first, PlayerPrefManager.Instance);
        first.SetGameReward(50, 2, 3);
        Assert.Equal((150, 2, 3), (first.GetGameCoins(), first.GetGameDiamonds(), first.GetGameGems()));
        Assert.Contains("initialized PlayerPrefManager", Log.Lines);
    }

    [Fact]
    public void PlayerPrefManager_instance_is_made_when_the_scene_has_none()
    {
        var made = PlayerPrefManager.Instance;
        Assert.True(made.IsAlive);
        // Reading the property again must not make another manager.
        Assert.Same(made, PlayerPrefManager.Instance);
    }
}

public class LampAndProbeTests
{
    private readonly GameHost _host = GameHost.Create();

    [Fact]
    public void LightOnOff_blinks_half_a_second_on_and_off_and_stops_when_disabled()
    {
        var lamp = new SceneObject("lamp");
        var light = lamp.AddComponent<Lifeline.Engine.Rendering.Light>();
        var blink = lamp.AddComponent<LightOnOff>();
        _host.FrameTime = 0.05f;
        var states = new List<bool>();
        for (var i = 0; i < 40; i++)
        {
            _host.Frame();
            states.Add(light.Enabled);
        }
        // Forty frames of 0.05 s are two seconds, or two full cycles, so half of them are lit.
        // Counting leaves open whether the lamp begins on or off.
        Assert.Equal(20, states.Count(s => s));
        blink.Enabled = false;
        var frozen = light.Enabled;
        _host.RunSeconds(2f);
        Assert.Equal(frozen, light.Enabled);
    }

    [Fact]
    public void LightSwitcher_flips_material_and_lights_together()
    {
        var normal = new Lifeline.Engine.Rendering.Material { Name = "off" };
        var lit = new Lifeline.Engine.Rendering.Material { Name = "on" };
        var shape = new SceneObject("lamp").AddComponent<Lifeline.Engine.Rendering.Shape>();
        shape.Material = normal;
        var bulb = new SceneObject("bulb");
        var light = bulb.AddComponent<Lifeline.Engine.Rendering.Light>();
        // The switcher turns the light's object on and off, so the test hides the object and
        // leaves the Light component enabled.
        bulb.Hide();
        var switcher = new SceneObject("switch").AddComponent<LightSwitcher>();
        switcher.LightMats.Add(new LightMatHolder { MeshRenderer = shape, NormalMaterial = normal, LightMaterial = lit, Lights = { light } });
        switcher.ChangeLightStates();
        Assert.Same(lit, shape.Material);
        Assert.True(bulb.ActiveSelf);
        switcher.ChangeLightStates();
        Assert.Same(normal, shape.Material);
        Assert.False(bulb.ActiveSelf);
    }

    [Fact]
    public void ProbeRef_mirrors_the_camera_in_height_and_recaptures_every_frame()
    {
        var cam = new SceneObject("cam");
        cam.AddComponent<Lifeline.Engine.Rendering.Camera>();
        cam.Transform.Position = new System.Numerics.Vector3(1, 5, -3);
        var probeObject = new SceneObject("probe");
        var probe = probeObject.AddComponent<Lifeline.Engine.Rendering.ReflectionProbe>();
        probeObject.AddComponent<ProbeRef>();
        var limited = new SceneObject("limited");
        // The shape sits on a child of the listed object, so the limit has to reach down the
        // hierarchy.
        var shape = new SceneObject("part", limited).AddComponent<Lifeline.Engine.Rendering.Shape>();
        new SceneObject("limit").AddComponent<ProbeRefLimit>().Limitations = new List<SceneObject> { limited };
        // A limit without a list must do nothing; an error it caused would show up in the host's
        // Errors, checked at the end.
        new SceneObject("unset").AddComponent<ProbeRefLimit>();
        _host.RunFrames(3);
        // The mirror plane is height zero: X and Z are copied and Y changes sign, 5 to -5.
        Assert.Equal(new System.Numerics.Vector3(1, -5, -3), probeObject.Transform.Position);
        Assert.Equal(3, probe.RenderCount);
        Assert.False(shape.UseReflectionProbes);
        Assert.Empty(_host.Errors);
    }
}
