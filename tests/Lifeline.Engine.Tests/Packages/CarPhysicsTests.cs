/*
 * Drives a CarPhysics car over a flat road with simulated keys and checks its speed, position and
 * turning. Scene sets up the road and car and runs two frames before handing the car over. Hold
 * presses keys for a stretch of time and lets them go, and the tests chain such stretches, so the
 * speed left by one is the starting speed of the next. Expected values come from the car's own
 * settings where possible.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Input;
using Lifeline.Engine.Packages;
using Lifeline.Engine.Physics;

namespace Lifeline.Engine.Tests.Packages;

public class CarPhysicsTests
{
    // A road with its top at y = 0 and a car standing on it, facing the forward axis.
    private static CarPhysics Scene(GameHost host)
    {
        CarPhysics? car = null;
        host.LoadScene("road", () =>
        {
            var road = new SceneObject("road");
            // A height of 1 centred at -0.5 puts the top face at y = 0.
            var r = road.AddComponent<BoxCollider>();
            r.Size = new Vector3(400f, 1f, 400f);
            r.Center = new Vector3(0f, -0.5f, 0f);
            var o = new SceneObject("car") { Layer = 9 };
            var box = o.AddComponent<BoxCollider>();
            // The box spans y = 0.2 to 2.2, so its underside is 0.2 clear of the road while the
            // car's origin is at road level.
            box.Center = new Vector3(0f, 1.2f, 0f);
            box.Size = new Vector3(2f, 2f, 5f);
            var body = o.AddComponent<RigidBody>();
            body.Mass = 1500f;
            body.Constraints = BodyConstraints.FreezeRotation;
            car = o.AddComponent<CarPhysics>();
        });
        host.RunFrames(2);
        return car!;
    }

    /// <summary>
    /// The keys are let go after the last frame and no further frame runs, so a speed read right
    /// after this call is still the driven one.
    /// </summary>
    private static void Hold(GameHost host, float seconds, params Key[] keys)
    {
        foreach (var k in keys) host.Input.HeldKeys.Add(k);
        host.RunSeconds(seconds);
        foreach (var k in keys) host.Input.HeldKeys.Remove(k);
    }

    [Fact]
    public void Throttle_drives_the_car_along_its_nose_up_to_its_top_speed()
    {
        var host = GameHost.Create();
        var car = Scene(host);
        Hold(host, 1f, Key.W);
        // From rest, one second of throttle gives a speed equal to the acceleration; the
        // comparison rounds to whole units.
        Assert.Equal(car.Acceleration, car.ForwardSpeed, 0);
        Assert.True(car.Transform.Position.Z > 3f);
        Assert.Equal(0f, car.Transform.Position.X, 3);
        Assert.Equal(0f, car.Transform.Position.Y, 2);
        // The up arrow must work as throttle just like W, and ten seconds are enough to reach the
        // cap.
        Hold(host, 10f, Key.Up);
        Assert.Equal(car.MaxSpeed, car.ForwardSpeed, 3);
    }

    [Fact]
    public void Braking_stops_the_car_and_holding_on_reverses_it()
    {
        var host = GameHost.Create();
        var car = Scene(host);
        Hold(host, 2f, Key.W);
        Hold(host, 0.8f, Key.S); // 18 units/s less 22 units/s² for 0.8 s
        // The brake takes off 22 × 0.8 = 17.6 of the 18, which leaves about 0.4: nearly stopped
        // but not yet reversing.
        Assert.InRange(car.ForwardSpeed, 0.3f, 0.5f);
        Hold(host, 3f, Key.S);
        Assert.True(car.ForwardSpeed < -car.MaxReverseSpeed + 0.01f);
        var z = car.Transform.Position.Z;
        // No key is held now, yet the car still has backward speed and must roll on to a smaller
        // z.
        host.RunSeconds(0.2f);
        Assert.True(car.Transform.Position.Z < z);
    }

    [Theory]
    // steering key while driving forward or backward, expected turn (positive: clockwise seen from above)
    [InlineData(Key.D, Key.W, 1)]
    [InlineData(Key.A, Key.W, -1)]
    [InlineData(Key.D, Key.S, -1)]
    public void Steering_turns_the_car_with_its_speed(Key steer, Key pedal, int sign)
    {
        var host = GameHost.Create();
        var car = Scene(host);
        // The car needs speed before it can turn, so the pedal is held alone first and then
        // together with the steering key. In reverse the same key turns the car the other way.
        Hold(host, pedal == Key.W ? 1f : 2f, pedal);
        Hold(host, 0.5f, steer, pedal);
        // Wrapping to the range around zero makes a left turn negative: 350 degrees reads as -10.
        var yaw = Angles.Wrap180(Angles.ToEuler(car.Transform.Rotation).Y);
        Assert.Equal(sign, MathF.Sign(yaw));
        Assert.True(MathF.Abs(yaw) > 2f);
    }

    [Fact]
    public void A_standing_car_does_not_turn_on_the_spot()
    {
        var host = GameHost.Create();
        var car = Scene(host);
        Hold(host, 1f, Key.D);
        Assert.Equal(Quaternion.Identity, car.Transform.Rotation);
    }

    [Fact]
    public void Without_the_control_flag_the_car_ignores_the_driver_and_rolls_to_a_stop()
    {
        var host = GameHost.Create();
        var car = Scene(host);
        Hold(host, 2f, Key.W);
        car.CanControl = false;
        // The car is still rolling at about 18 when control is taken away, so D would turn it if
        // steering were read.
        Hold(host, 2f, Key.W, Key.D);
        Assert.Equal(0f, car.ForwardSpeed, 3);
        Assert.Equal(0f, car.Throttle);
        Assert.Equal(Quaternion.Identity, car.Transform.Rotation);
    }

    [Fact]
    public void A_parked_kinematic_car_stays_where_it_is_and_drives_off_again_when_released()
    {
        var host = GameHost.Create();
        var car = Scene(host);
        Hold(host, 1f, Key.W);
        var body = car.GetComponent<RigidBody>()!;
        body.IsKinematic = true;
        // No frame runs in between: making the body kinematic clears its velocity at once.
        Assert.Equal(Vector3.Zero, body.Velocity);
        var at = car.Transform.Position;
        Hold(host, 1f, Key.W);
        Assert.Equal(at, car.Transform.Position);
        body.IsKinematic = false;
        Hold(host, 1f, Key.W);
        // Going well past the parked spot shows that the kinematic spell did not leave the car
        // stuck.
        Assert.True(car.Transform.Position.Z > at.Z + 1f);
    }
}
