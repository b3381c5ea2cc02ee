/*
 * Checks where a Minimap lies on the screen and where it draws its markers. Scene makes a map with
 * range 100 and size 200 around a centre object, and Marker adds red points of interest to the
 * world. Markers steps a frame, runs the GUI pass into a RecordingGui and keeps the red calls,
 * whose rectangles the tests compare with hand-worked pixel positions.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Packages;
using Lifeline.Engine.Ui;

namespace Lifeline.Engine.Tests.Packages;

public class MinimapTests
{
    /// <summary>
    /// Marker calls are told apart from the map's other drawing by this exact colour, so it has to
    /// match what Marker assigns.
    /// </summary>
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    private static (Minimap Map, SceneObject Centre) Scene(GameHost host, bool rotate)
    {
        Minimap? map = null;
        SceneObject? centre = null;
        host.LoadScene("map", () =>
        {
            centre = new SceneObject("car");
            map = new SceneObject("map").AddComponent<Minimap>();
            map.Target = centre.Transform;
            map.Range = 100f;
            map.SizeOnScreen = 200f;
            map.Margin = 10f;
            map.Top = 10f;
            map.RotateWithTarget = rotate;
        });
        return (map!, centre!);
    }

    private static MinimapMarker Marker(Vector3 at)
    {
        var o = new SceneObject("poi");
        o.Transform.Position = at;
        var m = o.AddComponent<MinimapMarker>();
        m.Color = Red;
        m.Size = 10f;
        return m;
    }

    /// <summary>
    /// The frame runs before the GUI pass, so changes a test has just made to the scene are stepped
    /// before drawing is recorded.
    /// </summary>
    private static List<GuiCall> Markers(GameHost host)
    {
        host.Frame();
        var gui = new RecordingGui();
        host.RunGui(gui);
        return gui.Calls.Where(c => c.Color == Red).ToList();
    }

    [Fact]
    public void The_map_sits_in_the_top_right_corner_scaled_with_the_screen()
    {
        var host = GameHost.Create();
        var (map, _) = Scene(host, false);
        // The left edge is 1280 - 10 - 200 = 1070.
        Assert.Equal(new Rect(1070f, 10f, 200f, 200f), map.ScreenRect(1280, 720));
        // Twice the screen size doubles the side and margins too: 2560 - 20 - 400 = 2140.
        Assert.Equal(new Rect(2140f, 20f, 400f, 400f), map.ScreenRect(2560, 1440));
        map.Top = 100f;
        Assert.Equal(new Rect(1070f, 100f, 200f, 200f), map.ScreenRect(1280, 720));
    }

    /// <summary>
    /// Range 100 covers half of the 200 pixel side, so one world unit is one pixel. A marker at z =
    /// 50 lies at y = 110 - 50 = 60. With the target turned to yaw 90, a marker at x = 50 is 50
    /// ahead and lands on that same spot.
    /// </summary>
    [Theory]
    // marker world x, z, target yaw, expected centre of the marker on the map
    [InlineData(0f, 50f, 0f, 1170f, 60f)]    // ahead: above the centre (map centre 1170, 110)
    [InlineData(50f, 0f, 0f, 1220f, 110f)]   // to the right
    [InlineData(50f, 0f, 90f, 1170f, 60f)]   // facing right: what lies right is ahead
    [InlineData(0f, -100f, 0f, 1170f, 210f)] // behind, at the edge
    public void A_marker_is_drawn_where_it_lies_from_the_centre(float x, float z, float yaw, float mx, float my)
    {
        var host = GameHost.Create();
        var (_, centre) = Scene(host, true);
        centre.Transform.Rotation = Angles.Euler(0f, yaw, 0f);
        Marker(new Vector3(x, 0f, z));
        var call = Assert.Single(Markers(host));
        Assert.Equal(mx, call.Rect.Center.X, 2);
        Assert.Equal(my, call.Rect.Center.Y, 2);
    }

    [Fact]
    public void Markers_out_of_range_disabled_or_hidden_are_not_drawn_unless_kept_at_the_edge()
    {
        var host = GameHost.Create();
        Scene(host, false);
        Marker(new Vector3(500f, 0f, 0f));
        // This marker and the next are well within range, so being disabled or hidden is what must
        // keep them off the map.
        Marker(new Vector3(1f, 0f, 0f)).Enabled = false;
        Marker(new Vector3(2f, 0f, 0f)).Object.Hide();
        Assert.Empty(Markers(host));

        var far = Marker(new Vector3(0f, 0f, 900f));
        far.KeepAtEdge = true;
        var call = Assert.Single(Markers(host));
        // The marker at z = 900 is pulled in to 100 from the centre: 110 - 100 = 10, the top edge
        // of the map.
        Assert.Equal(10f, call.Rect.Center.Y, 2);
    }

    [Fact]
    public void Without_a_centre_nothing_is_drawn()
    {
        var host = GameHost.Create();
        var (map, _) = Scene(host, false);
        map.Target = null;
        host.Frame();
        var gui = new RecordingGui();
        host.RunGui(gui);
        // The whole list is checked, not just the red calls, so the map's own background must be
        // missing too.
        Assert.Empty(gui.Calls);
    }
}
