/*
 * Checks how the pilot component turns pointer drags into turns and switches its flight system
 * between direct and eased velocity. Scene puts both on one object with a gravity-free body, and
 * DragRight then feeds a steering input of exactly one for a frame of 0.01 seconds.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Physics;
using Lifeline.Game.Vehicles;

namespace Lifeline.Game.Tests.Vehicles;

public class PlayerControllerTests
{
    private static (PlayerController Pilot, FlightSystem Flight) Scene(GameHost host)
    {
        PlayerController? pilot = null;
        FlightSystem? flight = null;
        host.LoadScene("pilot", () =>
        {
            var o = new SceneObject("plane");
            o.AddComponent<RigidBody>().UseGravity = false;
            flight = o.AddComponent<FlightSystem>();
            // Set before the pilot is added, so that the pilot finds it true at its start and
            // keeps it in directVelBack.
            flight.DirectVelocity = true;
            pilot = o.AddComponent<PlayerController>();
        });
        // A frame of zero length lets the components start without any flying time passing.
        host.Frame(0f);
        return (pilot!, flight!);
    }

    // One frame with no physics step, the steering drag giving "Mouse X" = 1.
    private static void DragRight(GameHost host)
    {
        host.Input.PointerHeld = true;
        host.Input.PointerDelta = new Vector2(1f / Lifeline.Engine.Input.Input.MouseSensitivity, 0f);
        host.Frame(0.01f);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 2f)]
    public void Simple_control_doubles_the_turn_and_eases_the_velocity(bool simple, float turns)
    {
        var host = GameHost.Create();
        var (pilot, flight) = Scene(host);
        pilot.SimpleControl = simple;
        DragRight(host);
        // The input of 1 over 0.01 seconds gives 0.01 times SpeedYaw, and simple control makes it
        // 0.02 times.
        Assert.Equal(turns * 0.01f * flight.SpeedYaw, flight.yaw, 5);
        Assert.Equal(!simple, flight.DirectVelocity);
        Assert.Equal(simple, flight.SimpleControl);
    }

    [Fact]
    public void Turning_simple_control_off_restores_the_direct_velocity_seen_at_start()
    {
        var host = GameHost.Create();
        var (pilot, flight) = Scene(host);
        Assert.True(pilot.directVelBack);
        pilot.SimpleControl = true;
        host.Frame(0.01f);
        Assert.False(flight.DirectVelocity);
        pilot.SimpleControl = false;
        host.Frame(0.01f);
        Assert.True(flight.DirectVelocity);
    }

    [Fact]
    public void An_inactive_pilot_reads_nothing()
    {
        var host = GameHost.Create();
        var (pilot, flight) = Scene(host);
        pilot.Active = false;
        // The same drag yields a yaw in the test above, so a zero here comes from the flag.
        DragRight(host);
        Assert.Equal(0f, flight.yaw);
        Assert.Equal(0f, flight.roll);
    }
}
