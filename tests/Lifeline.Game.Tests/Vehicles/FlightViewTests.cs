/*
 * Checks the chase camera: how it finds and follows the player, and how it switches between the
 * cameras in its list. Scene builds a plane with a PlayerManager, which is what the view looks
 * for, and a camera object carrying the FlightView. The view's own camera sits at index 0 of
 * Cameras, with added ones after it, and indexCamera marks the one in use. The following tests
 * check positions after a set number of frames, and the switching tests check which cameras are
 * enabled.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Rendering;
using Lifeline.Game.Vehicles;

namespace Lifeline.Game.Tests.Vehicles;

public class FlightViewTests
{
    /// <summary>
    /// Returns both objects from inside the scene builder, so the builder must have run by the time
    /// LoadScene returns.
    /// </summary>
    private static (FlightView View, SceneObject Plane) Scene(GameHost host, Vector3 cameraAt)
    {
        FlightView? view = null;
        SceneObject? plane = null;
        host.LoadScene("chase", () =>
        {
            plane = new SceneObject("plane");
            plane.AddComponent<PlayerManager>();
            var cam = new SceneObject("chase");
            cam.Transform.Position = cameraAt;
            cam.AddComponent<Camera>();
            view = cam.AddComponent<FlightView>();
        });
        return (view!, plane!);
    }

    [Fact]
    public void The_chase_camera_finds_the_player_and_closes_in_faster_the_farther_behind_it_is()
    {
        var host = GameHost.Create();
        var (view, plane) = Scene(host, new Vector3(0f, 0f, -30f));
        host.Frame(Time.FixedStep);
        Assert.Same(plane, view.Target);

        // After the first step: the wanted direction moved a tenth of the way (0.02 · 5) toward (0, 0.5, -1).
        Assert.Equal(0.05f, view.positionTargetUp.Y, 5);
        Assert.Equal(-0.1f, view.positionTargetUp.Z, 5);
        var p = new Vector3(0f, 0.5f, -1f); // target + direction · follow distance 10
        var d = Vector3.Distance(p, new Vector3(0f, 0f, -30f));
        // The blend factor grows with the distance. Here d is about 29, so the factor is 0.02 · 29
        // · 0.5 = 0.29 and the camera goes from Z -30 to about -21.6 in one step.
        var expected = Vector3.Lerp(new Vector3(0f, 0f, -30f), p, Time.FixedStep * d * 0.5f);
        Assert.Equal(expected.Z, view.Transform.Position.Z, 3);
        Assert.Equal(expected.Y, view.Transform.Position.Y, 3);
        // It looked at the point 10 units ahead of the plane from where it stood.
        Assert.True(Vector3.Dot(view.Transform.Forward, Vector3.UnitZ) > 0.9999f);

        // The closing rate shrinks with the gap, so it settles behind and above, slowly at the end.
        host.RunFrames(600);
        // The resting place is direction (0, 0.5, -1) times 10, that is (0, 5, -10). The camera
        // rises to it from below, so Y may not pass 5.
        Assert.InRange(view.Transform.Position.Z, -10.5f, -9.5f);
        Assert.InRange(view.Transform.Position.Y, 4.5f, 5f);
    }

    [Fact]
    public void Without_a_target_the_chase_camera_stays_put()
    {
        var host = GameHost.Create();
        var (view, plane) = Scene(host, new Vector3(3f, 4f, 5f));
        SceneObject.Destroy(plane);
        // The zero-length frame lets the view deal with the destroyed plane without moving. Only
        // then is Target cleared, and with no player left there is nothing to find again.
        host.Frame(0f);
        view.Target = null;
        host.RunFrames(10);
        Assert.Equal(new Vector3(3f, 4f, 5f), view.Transform.Position);
    }

    [Fact]
    public void With_the_chase_camera_alone_a_switch_keeps_it_on()
    {
        var host = GameHost.Create();
        var (view, _) = Scene(host, Vector3.Zero);
        host.Frame();
        Assert.Single(view.Cameras);
        view.SwitchCameras();
        // With one entry the next index wraps straight back to 0, and switching off the old camera
        // must not leave the new one, which is the same, turned off.
        Assert.Equal(0, view.indexCamera);
        Assert.True(view.GetComponent<Camera>()!.Enabled);
    }

    [Fact]
    public void Switching_walks_the_list_one_camera_at_a_time_and_wraps()
    {
        var host = GameHost.Create();
        var (view, _) = Scene(host, Vector3.Zero);
        var cockpit = new SceneObject("cockpit").AddComponent<Camera>();
        view.AddCamera(cockpit.Object);
        var tail = new SceneObject("tail").AddComponent<Camera>();
        view.AddCamera(tail.Object);
        host.Frame();
        var all = new[] { view.GetComponent<Camera>()!, cockpit, tail };
        // Starting from index 0, the third switch wraps to 0 and the fourth shows that the walk
        // carries on from there. After each one exactly one of the three cameras may be enabled.
        foreach (var expected in new[] { 1, 2, 0, 1 })
        {
            view.SwitchCameras();
            Assert.Equal(expected, view.indexCamera);
            for (var i = 0; i < all.Length; i++) Assert.Equal(i == expected, all[i].Enabled);
        }
    }

    [Fact]
    public void When_every_listed_camera_is_off_the_next_frame_turns_the_chase_camera_back_on()
    {
        var host = GameHost.Create();
        var (view, _) = Scene(host, Vector3.Zero);
        // A listed object need not have a Camera. The search for an enabled one has to pass over
        // it and still fall back to the view's own camera.
        view.AddCamera(new SceneObject("no camera here"));
        var own = view.GetComponent<Camera>()!;
        own.Enabled = false;
        host.Frame();
        Assert.True(own.Enabled);
    }

    [Fact]
    public void The_players_cockpit_cameras_join_the_chase_cameras_list_in_order()
    {
        var host = GameHost.Create();
        FlightView? view = null;
        Camera? a = null, b = null;
        host.LoadScene("cockpit", () =>
        {
            var plane = new SceneObject("plane");
            a = new SceneObject("seat", plane).AddComponent<Camera>();
            b = new SceneObject("nose", plane).AddComponent<Camera>();
            plane.AddComponent<Indicator>();
            plane.AddComponent<PlayerManager>();
            view = new SceneObject("chase").AddComponent<FlightView>();
        });
        host.Frame();
        // The view's own object comes first although it was created last, followed by the cockpit
        // cameras in the order in which they were added to the plane.
        Assert.Equal(new[] { view!.Object, a!.Object, b!.Object }, view.Cameras);
    }
}
