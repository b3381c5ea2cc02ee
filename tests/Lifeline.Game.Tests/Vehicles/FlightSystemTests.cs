/*
 * Checks the flight model: how control state turns the body, how speed builds and fades, and how
 * the auto-pilot steers. Plane builds a scene with one FlightSystem, and Step advances it by whole
 * physics steps of 0.02 s, which makes the expected figures exact. Most tests run a step or frame
 * first and only then set fields, so start-up is over before the state under test is written.
 * Methods that scale by frame time are called after a frame of 0.05 s, whose length they then use.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Physics;
using Lifeline.Game.Vehicles;

namespace Lifeline.Game.Tests.Vehicles;

public class FlightSystemTests
{
    /// <summary>
    /// The variable is filled inside the scene builder, so this relies on LoadScene running the
    /// builder before it returns. Gravity is off, so that motion comes from the flight model alone.
    /// </summary>
    private static FlightSystem Plane(GameHost host, bool body = true)
    {
        FlightSystem? flight = null;
        host.LoadScene("sky", () =>
        {
            var o = new SceneObject("plane");
            if (body) o.AddComponent<RigidBody>().UseGravity = false;
            flight = o.AddComponent<FlightSystem>();
        });
        return flight!;
    }

    // One frame of exactly one physics step.
    private static void Step(GameHost host, int steps = 1)
    {
        for (var i = 0; i < steps; i++) host.Frame(Time.FixedStep);
    }

    [Theory]
    // control state set directly: pitch, yaw, roll; what the body does
    [InlineData(1f, 0f, 0f, "nose up")]
    [InlineData(-1f, 0f, 0f, "nose down")]
    [InlineData(0f, 1f, 0f, "turns right")]
    [InlineData(0f, 0f, 1f, "banks right")]
    public void Each_control_axis_turns_the_body_its_own_way(float pitch, float yaw, float roll, string expected)
    {
        var host = GameHost.Create();
        var f = Plane(host);
        Step(host);
        f.pitch = pitch;
        f.yaw = yaw;
        f.roll = roll;
        f.SpeedYaw = 0f;
        Step(host, 5);
        var fwd = f.Transform.Forward;
        var right = f.Transform.Right;
        switch (expected)
        {
            case "nose up": Assert.True(fwd.Y > 0.01f, $"forward {fwd}"); break;
            case "nose down": Assert.True(fwd.Y < -0.01f, $"forward {fwd}"); break;
            // A pure yaw must leave the nose level, just as the bank below must lower the right
            // side without moving the nose up or down.
            case "turns right": Assert.True(fwd.X > 0.01f && MathF.Abs(fwd.Y) < 1e-4f, $"forward {fwd}"); break;
            default: Assert.True(right.Y < -0.01f && MathF.Abs(fwd.Y) < 1e-4f, $"right {right}"); break;
        }
    }

    [Theory]
    // stick, simple control, expected roll and pitch per Δt (roll limit 2 · 3, pitch limit 1 or 2 · 2)
    [InlineData(10f, 10f, false, 6f, 2f)]
    [InlineData(-10f, -10f, false, -6f, -2f)]
    [InlineData(0.5f, 0.5f, false, 1.5f, 1f)]
    [InlineData(10f, 10f, true, 6f, 4f)]
    public void The_stick_is_clamped_to_its_limits_and_followed_by_one_frame_step(float x, float y, bool simple, float rollPerDt, float pitchPerDt)
    {
        var host = GameHost.Create();
        var f = Plane(host);
        // Sets the frame time that AxisControl multiplies by when it is called between frames.
        host.Frame(0.05f);
        f.SimpleControl = simple;
        f.AxisControl(new Vector2(x, y));
        // For stick 10 the roll is clamped to 2, times 3 gives 6 per second, and 0.05 s of that is
        // 0.3. Stick 0.5 is under the limit and gives 1.5 · 0.05 = 0.075.
        Assert.Equal(rollPerDt * 0.05f, f.roll, 4);
        Assert.Equal(pitchPerDt * 0.05f, f.pitch, 4);
        // AxisControl sets the pitch limit itself from SimpleControl, so full stick gives pitch 2
        // · 2 = 4 per second in simple mode and 1 · 2 = 2 otherwise.
        Assert.Equal(simple ? 2f : 1f, f.LimitAxisControl.Y);
    }

    [Fact]
    public void The_velocity_uses_the_speed_before_it_decays()
    {
        var host = GameHost.Create();
        var f = Plane(host);
        Step(host);
        f.MoveSpeed = 10f;
        Step(host);
        var body = f.GetComponent<RigidBody>()!;
        // The velocity must be the one that belongs to MoveSpeed 10, although MoveSpeed has
        // reached 10 + 40 · 0.02 = 10.8 by the end of the same step.
        Assert.Equal(60f, Vector3.Dot(body.Velocity, f.Transform.Forward), 3);
        Assert.Equal(10f + 40f * Time.FixedStep, f.MoveSpeed, 4);
    }

    [Fact]
    public void The_body_turns_toward_the_wanted_rotation_along_the_shorter_arc_by_a_normalised_blend()
    {
        var host = GameHost.Create();
        var f = Plane(host);
        Step(host);
        f.RotationSpeed = 25f; // factor 0.02 · 25 = 0.5 per step
        f.Speed = f.MoveSpeed = 0f;
        var quarter = Angles.Euler(0f, 90f, 0f);
        // The same rotation written with the opposite sign: a blend along the longer arc would turn the other way.
        f.mainRot = new Quaternion(-quarter.X, -quarter.Y, -quarter.Z, -quarter.W);
        Step(host);
        var yaw = Angles.ToEuler(f.Transform.Rotation).Y;
        // Halfway between 0 and 90 degrees is 45. A blend that ignored the sign of the quaternion
        // would end up on the other side.
        Assert.Equal(45f, yaw, 2);
    }

    [Fact]
    public void With_no_thrust_the_body_coasts_along_its_nose_to_a_stop()
    {
        var host = GameHost.Create();
        var f = Plane(host);
        Step(host);
        // With Speed at 0, only what is left in MoveSpeed carries the body.
        f.Speed = 0f;
        f.MoveSpeed = 10f;
        Step(host);
        var body = f.GetComponent<RigidBody>()!;
        var first = body.Velocity.Length();
        Assert.True(Vector3.Dot(Vector3.Normalize(body.Velocity), f.Transform.Forward) > 0.9999f);
        // 400 steps are 8 s, in which the body must lose at least 99.9 % of its first speed
        // without MoveSpeed dropping below zero.
        Step(host, 400);
        Assert.True(body.Velocity.Length() < first * 0.001f, $"still {body.Velocity.Length()}");
        Assert.True(f.MoveSpeed >= 0f);
    }

    [Fact]
    public void At_time_scale_zero_nothing_moves_and_nothing_decays()
    {
        var host = GameHost.Create();
        var f = Plane(host);
        Step(host, 3);
        f.yaw = 2f;
        var pos = f.Transform.Position;
        var speed = f.MoveSpeed;
        Time.TimeScale = 0f;
        // Frames still run, but no scaled time passes. The comparisons are exact, so even a tiny
        // drift in position, speed or yaw fails.
        host.RunFrames(30);
        Assert.Equal(pos, f.Transform.Position);
        Assert.Equal(speed, f.MoveSpeed);
        Assert.Equal(2f, f.yaw);
    }

    [Fact]
    public void A_body_without_a_rigid_body_is_left_alone()
    {
        var host = GameHost.Create();
        var f = Plane(host, body: false);
        f.pitch = 1f;
        // Without a rigid body the update must change nothing, even with pitch set: 10 is the
        // value MoveSpeed starts with.
        host.RunFrames(20);
        Assert.Equal(Quaternion.Identity, f.Transform.Rotation);
        Assert.Equal(10f, f.MoveSpeed);
        Assert.Equal(Vector3.Zero, f.Transform.Position);
    }

    [Fact]
    public void Pulling_the_stick_back_never_lowers_the_speed_up()
    {
        var host = GameHost.Create();
        var f = Plane(host);
        host.Frame(0.05f);
        var m = f.MoveSpeed;
        f.SpeedUp(-1f);
        Assert.Equal(m, f.MoveSpeed);
        f.SpeedUp(1f);
        // SpeedUp closes part of the gap to 60: input 1 gives 14 · 0.05 = 0.7 of it, so 10 would
        // become 45. A negative input counts as none.
        Assert.Equal(m + (60f - m) * 14f * 0.05f, f.MoveSpeed, 3);
        m = f.MoveSpeed;
        f.SpeedUp();
        // The call without an argument closes half of the remaining gap at this frame time, for
        // example 45 to 52.5.
        Assert.Equal(m + (60f - m) * 0.5f, f.MoveSpeed, 3);
        // Input 3 would give a factor of 3 · 14 · 0.05 = 2.1; clamped to 1 it lands on 60.
        f.SpeedUp(3f);
        Assert.Equal(60f, f.MoveSpeed, 3); // the blend factor is clamped: it cannot overshoot
    }

    /// <summary>
    /// Each lock is tried alone from 30 degrees. After 600 steps, 12 s, the locked angle has to
    /// settle at 1 and not at 0.
    /// </summary>
    [Theory]
    [InlineData("x")]
    [InlineData("z")]
    public void An_angle_lock_pulls_its_angle_toward_one_degree(string axis)
    {
        var host = GameHost.Create();
        var f = Plane(host);
        Step(host);
        f.SimpleControl = true;
        f.FixedX = axis == "x";
        f.FixedZ = axis == "z";
        f.Speed = f.MoveSpeed = 0f;
        f.mainRot = axis == "x" ? Angles.Euler(30f, 0f, 0f) : Angles.Euler(0f, 0f, 30f);
        Step(host, 600);
        var e = Angles.ToEuler(f.mainRot);
        Assert.Equal(1f, axis == "x" ? e.X : e.Z, 1);
    }

    [Fact]
    public void The_auto_pilot_without_a_target_flies_straight_on()
    {
        var host = GameHost.Create();
        var f = Plane(host);
        f.Transform.Rotation = Angles.Euler(0f, 30f, 0f);
        Step(host);
        f.AutoPilot = true;
        // Under manual control this pitch would raise the nose, so an unchanged rotation shows
        // that it is ignored.
        f.pitch = 1f; // the control state is not used by the auto-pilot
        var rot = f.Transform.Rotation;
        Step(host, 10);
        Assert.True(Angles.Between(rot, f.Transform.Rotation) < 1e-3f);
        var v = f.GetComponent<RigidBody>()!.Velocity;
        Assert.True(Vector3.Dot(Vector3.Normalize(v), f.Transform.Forward) > 0.9999f);
    }

    [Fact]
    public void The_auto_pilot_turns_toward_its_target()
    {
        var host = GameHost.Create();
        var f = Plane(host);
        Step(host);
        f.AutoPilot = f.FollowTarget = true;
        f.Speed = 5f;
        f.MoveSpeed = 0f;
        // Two members differ only in the case of their first letter. Both are set, so the target
        // is already in place whichever one the step reads.
        f.PositionTarget = f.positionTarget = new Vector3(200f, 0f, 0f);
        Step(host, 200);
        // The target lies to the right of a plane that starts out facing +Z. A forward X above 0.9
        // means the nose is within about 26 degrees of it.
        Assert.True(f.Transform.Forward.X > 0.9f, $"forward {f.Transform.Forward}");
    }

    [Fact]
    public void A_target_straight_above_or_on_the_body_never_yields_an_undefined_rotation()
    {
        var host = GameHost.Create();
        var f = Plane(host);
        Step(host);
        f.AutoPilot = f.FollowTarget = true;
        f.Speed = f.MoveSpeed = 0f;
        // Straight up leaves a look rotation without a usable up axis, and a target on the body
        // gives a direction of zero length. Either can turn into NaN if it is not caught.
        f.PositionTarget = f.positionTarget = f.Transform.Position + Vector3.UnitY * 50f;
        Step(host, 5);
        f.PositionTarget = f.positionTarget = f.Transform.Position;
        Step(host, 5);
        var q = f.Transform.Rotation;
        // One NaN or infinite component makes the whole sum non-finite, so a single check covers
        // all four.
        Assert.True(float.IsFinite(q.X + q.Y + q.Z + q.W));
        // Look returns its second argument when the direction is zero or vertical. The factor 3
        // shows that the length of a vertical direction does not matter.
        Assert.Equal(Quaternion.Identity, FlightSystem.Look(Vector3.Zero, Quaternion.Identity));
        var keep = Angles.Euler(0f, 40f, 0f);
        Assert.Equal(keep, FlightSystem.Look(Vector3.UnitY, keep));
        Assert.Equal(keep, FlightSystem.Look(-Vector3.UnitY * 3f, keep));
    }

    [Fact]
    public void A_second_flight_starts_from_the_heading_the_body_has_then()
    {
        var host = GameHost.Create();
        var f = Plane(host);
        f.Speed = f.MoveSpeed = 0f;
        Step(host, 3);
        f.Object.Hide();
        // Turned while hidden. When shown again, the model must take up 120 degrees as its wanted
        // rotation; with the old one it would swing back toward 0 during the 30 steps.
        f.Transform.Rotation = Angles.Euler(0f, 120f, 0f);
        f.Object.Show();
        Step(host, 30);
        Assert.Equal(120f, Angles.ToEuler(f.Transform.Rotation).Y, 2);
    }

    [Fact]
    public void The_flight_model_created_last_is_the_published_one_and_takes_its_mass()
    {
        var host = GameHost.Create();
        var f = Plane(host);
        Step(host);
        Assert.Same(f, FlightSystem.instance);
        // The mass comes from the flight model, as Plane sets none on the body.
        Assert.Equal(30f, f.GetComponent<RigidBody>()!.Mass);
    }
}
