/*
 * Runs rigid bodies through a real host and compares their speed and pose with figures worked out
 * by hand. A test creates the host first, because that resets the shared physics world and its
 * gravity, then adds and sets up bodies and runs frames. Where the frame time is set to the fixed
 * step, one frame is one physics step of 0.02 s, so 50 frames make one second and the expected
 * numbers follow from the step count. FreeBall supplies a body with nothing near it, so gravity,
 * drag and applied forces alone decide how it moves.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Physics;

namespace Lifeline.Engine.Tests.Physics;

public class BodyTests
{
    /// <summary>A free ball with a body, far from anything.</summary>
    private static RigidBody FreeBall(float mass = 1f, bool gravity = true)
    {
        var body = Shapes.Ball("Ball", new Vector3(0f, 100f, 0f)).WithBody(mass);
        body.UseGravity = gravity;
        return body;
    }

    [Fact]
    public void A_body_falls_about_4_9_m_in_the_first_second_and_reaches_9_81_m_per_s()
    {
        var host = GameHost.Create();
        var body = FreeBall();
        host.RunSeconds(1f);
        // Fifty steps fall 9.81 × 0.02² × (1 + 2 + … + 50) = 5.003 m. With 49 steps it would be
        // 4.81 m and with 51 it would be 5.20 m, so the range below also pins the number of steps
        // run in one second.
        var fallen = 100f - body.Transform.Position.Y;
        // Semi-implicit Euler on 0.02 s steps lands a little past the exact 4.905 m.
        Assert.InRange(fallen, 4.85f, 5.05f);
        // 50 × 0.02 × 9.81 gives this speed exactly, which holds only while a new body has no drag
        // of its own.
        Near.Equal(-9.81f, body.Velocity.Y, 0.001f);
    }

    [Fact]
    public void Gravity_comes_from_the_world_and_only_acts_on_bodies_that_use_it()
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        // Gravity is static and a new host puts it back to the default, so it has to be set after
        // Create.
        PhysicsWorld.Gravity = new Vector3(2f, 0f, 0f);
        var pulled = FreeBall();
        var floating = Shapes.Ball("Floating", new Vector3(5f, 100f, 0f)).WithBody();
        floating.UseGravity = false;
        host.RunFrames(10);
        // Ten steps of 0.02 s at 2 m/s² add up to 0.4 m/s.
        Near.Equal(0.4f, pulled.Velocity.X, 1e-4f);
        Assert.Equal(Vector3.Zero, floating.Velocity);
    }

    /// <summary>
    /// The speeds are 10 / (1 + drag × 0.02)^50: for drag 1 that is 10 / 1.02^50 = 3.7153, and for
    /// drag 5 it is 10 / 1.1^50 = 0.0852. A smooth exponential decay would give 3.679 for drag 1
    /// and miss the tolerance, so the test fixes the formula and not just the trend.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(1f, 3.7153f)]
    [InlineData(5f, 0.0852f)]
    public void Drag_divides_the_speed_by_one_plus_drag_times_dt_each_step(float drag, float speedAfterOneSecond)
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        var body = FreeBall(gravity: false);
        body.Drag = drag;
        body.Velocity = new Vector3(10f, 0f, 0f);
        host.RunFrames(50);
        Near.Equal(speedAfterOneSecond, body.Velocity.X, 1e-3f);
    }

    [Fact]
    public void Angular_drag_slows_a_spinning_body()
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        var body = FreeBall(gravity: false);
        body.AngularDrag = 2f;
        body.AngularVelocity = new Vector3(0f, 5f, 0f);
        host.RunFrames(50);
        // Angular drag follows the same rule as linear drag: 1 + 2 × 0.02 = 1.04 per step, leaving
        // about 0.704 rad/s of the 5 after 50 steps.
        Near.Equal(5f / MathF.Pow(1.04f, 50f), body.AngularVelocity.Y, 1e-3f);
        Assert.NotEqual(Quaternion.Identity, body.Transform.Rotation);
    }

    /// <summary>
    /// With mass 2, a push of 10 and a step of 0.02 s, Force gives 10 / 2 × 0.02 = 0.1 and
    /// Acceleration skips the mass for 0.2. Impulse skips the time for 10 / 2 = 5, and
    /// VelocityChange skips both for 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void A_force_acts_on_the_next_step_only(ForceMode mode, float speedGained)
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        var body = FreeBall(mass: 2f, gravity: false);
        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        // AddForce stores the push; the velocity does not change until the next physics step uses
        // it.
        Assert.Equal(Vector3.Zero, body.Velocity);

        host.Frame();
        Near.Equal(speedGained, body.Velocity.X, 1e-4f);
        // Three more steps without a new call must add nothing, so the stored push has to be
        // cleared once it is used.
        host.RunFrames(3);
        Near.Equal(speedGained, body.Velocity.X, 1e-4f);
    }

    [Fact]
    public void A_relative_force_pushes_along_the_body_own_axes()
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        var body = FreeBall(gravity: false);
        // A quarter turn about y points the body's own +z along world +x, so the push along local
        // z must show up in X and leave Z at zero.
        body.Transform.Rotation = Angles.Euler(0f, 90f, 0f);
        body.AddRelativeForce(new Vector3(0f, 0f, 3f), ForceMode.VelocityChange);
        host.Frame();
        Near.Equal(3f, body.Velocity.X, 1e-4f);
        Near.Equal(0f, body.Velocity.Z, 1e-4f);
    }

    [Fact]
    public void A_torque_turns_the_body_about_its_axis_and_a_frozen_rotation_keeps_it_still()
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        var free = FreeBall(gravity: false);
        var frozen = Shapes.Ball("Frozen", new Vector3(5f, 100f, 0f)).WithBody();
        frozen.UseGravity = false;
        frozen.Constraints = BodyConstraints.FreezeRotation;
        // Angular drag would eat into the 1 rad/s during the 50 steps and spoil both the speed and
        // the angle expected below.
        free.AngularDrag = frozen.AngularDrag = 0f;
        // VelocityChange leaves inertia out of the sum, so the torque of 1 becomes 1 rad/s
        // whatever the ball's mass or size.
        free.AddTorque(new Vector3(0f, 1f, 0f), ForceMode.VelocityChange);
        frozen.AddTorque(new Vector3(0f, 1f, 0f), ForceMode.VelocityChange);
        host.RunFrames(50);

        Near.Equal(1f, free.AngularVelocity.Y, 1e-4f);
        // One radian per second for one second, turning about +y.
        Near.Equal(Angles.Rad2Deg, free.Transform.EulerAngles.Y, 0.05f);
        // Compared without a tolerance: the freeze must discard the torque entirely, not merely
        // damp the turn.
        Assert.Equal(Vector3.Zero, frozen.AngularVelocity);
        Assert.Equal(Quaternion.Identity, frozen.Transform.Rotation);
    }

    [Fact]
    public void Frozen_position_axes_do_not_move_while_free_ones_do()
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        var body = FreeBall();
        // Gravity pulls along y and the starting velocity has a z part, so both frozen axes are
        // really being pushed, while x is free to cover 1 m in the second.
        body.Constraints = BodyConstraints.FreezePositionY | BodyConstraints.FreezePositionZ;
        body.Velocity = new Vector3(1f, 0f, 1f);
        host.RunFrames(50);
        Assert.Equal(new Vector3(1f, 100f, 0f), body.Transform.Position, new VectorTolerance(1e-3f));
    }

    [Fact]
    public void Switching_to_kinematic_zeroes_both_velocities_and_leaves_the_body_to_code()
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        var body = FreeBall();
        body.Velocity = new Vector3(3f, 0f, 0f);
        body.AngularVelocity = new Vector3(0f, 2f, 0f);
        host.Frame();
        var resting = body.Transform.Position;

        body.IsKinematic = true;
        // Checked before another frame runs, so the setter itself has to clear the velocities.
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        // Neither this push nor gravity, which is still switched on, may move a kinematic body:
        // after ten steps its position must match exactly.
        body.AddForce(new Vector3(0f, 50f, 0f), ForceMode.VelocityChange);
        host.RunFrames(10);
        Assert.Equal(resting, body.Transform.Position);

        body.MovePosition(new Vector3(0f, 50f, 0f));
        body.MoveRotation(Angles.Euler(0f, 30f, 0f));
        // MovePosition and MoveRotation record a target; the pose stays as it was until the next
        // step carries it out.
        Assert.Equal(resting, body.Transform.Position);
        host.Frame();
        Assert.Equal(new Vector3(0f, 50f, 0f), body.Transform.Position);
        Near.Equal(30f, body.Transform.EulerAngles.Y, 1e-3f);
    }

    [Fact]
    public void Nothing_moves_and_no_trigger_event_comes_at_time_scale_zero()
    {
        var host = GameHost.Create();
        var body = FreeBall();
        // The zone is centred on the ball, so they overlap from the start and an enter event is
        // due as soon as a step runs.
        var zone = Shapes.Box("Zone", body.Transform.Position, new Vector3(4f, 4f, 4f), trigger: true);
        var log = zone.Recorder();
        Time.TimeScale = 0f;
        host.RunFrames(30);
        Assert.Equal(new Vector3(0f, 100f, 0f), body.Transform.Position);
        Assert.Empty(log.Events);

        Time.TimeScale = 1f;
        host.RunFrames(3);
        Assert.True(body.Transform.Position.Y < 100f);
        Assert.Equal("enter:Ball", log.Events[0]);
    }

    [Fact]
    public void A_body_moves_the_object_that_holds_it_and_colliders_on_children_come_along()
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        Shapes.Ground();
        var car = new SceneObject("Car");
        car.Transform.Position = new Vector3(0f, 3f, 0f);
        car.AddComponent<RigidBody>();
        // The box is given in world space: at y = 2.5 under a car at y = 3 its local offset is
        // -0.5. The car has no collider of its own, so the body has to land on its child's.
        var wheelBase = Shapes.Box("Chassis", new Vector3(0f, 2.5f, 0f), new Vector3(2f, 0.5f, 4f), parent: car);
        host.RunSeconds(2f);

        // The chassis hangs 0.5 m below the car's origin and its underside rests on the ground.
        Near.Equal(0.25f, wheelBase.Transform.Position.Y, 0.01f);
        // The chassis rests with its centre at half its height, 0.25, and the car's origin sits
        // 0.5 higher.
        Near.Equal(0.75f, car.Transform.Position.Y, 0.01f);
        Assert.Equal(new Vector3(0f, -0.5f, 0f), wheelBase.Transform.LocalPosition, new VectorTolerance(1e-4f));
    }

    [Fact]
    public void Copies_of_a_body_template_fall_on_their_own()
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        Shapes.Ground();
        var template = SceneObject.CreateTemplate("Crate");
        template.AddComponent<BoxCollider>();
        template.AddComponent<RigidBody>();
        var low = SceneObject.Instantiate(template, new Vector3(0f, 2f, 0f), Quaternion.Identity);
        var high = SceneObject.Instantiate(template, new Vector3(5f, 6f, 0f), Quaternion.Identity);
        host.RunFrames(30);
        // After 30 steps a free fall covers about 1.82 m, so the high crate is near 4.18 while the
        // low one has already come down to about 0.5.
        Assert.True(high.Transform.Position.Y > low.Transform.Position.Y + 1f);
        host.RunSeconds(3f);
        Near.Equal(0.5f, low.Transform.Position.Y, 0.01f);
        Near.Equal(0.5f, high.Transform.Position.Y, 0.01f);
        // The template carries a body too, yet it must not be simulated; had it fallen, Y would no
        // longer be exactly 0.
        Assert.Equal(0f, template.Transform.Position.Y);
    }

    [Fact]
    public void The_centre_of_mass_follows_the_colliders_until_it_is_set()
    {
        var host = GameHost.Create();
        var body = Shapes.Box("Van", Vector3.Zero).WithBody();
        ((BoxCollider)body.GetComponent<Collider>()!).Center = new Vector3(0f, 1f, 0f);
        Assert.Equal(new Vector3(0f, 1f, 0f), body.CenterOfMass, new VectorTolerance(1e-5f));
        // From here the assigned value wins over the one worked out from the collider, whose
        // centre is still at y = 1.
        body.CenterOfMass = new Vector3(0f, -0.5f, 0f);
        Assert.Equal(new Vector3(0f, -0.5f, 0f), body.CenterOfMass);
    }

    /// <summary>
    /// NaN has its own row because it compares false with everything, so a plain "mass &lt;= 0"
    /// check would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_mass_that_is_not_positive_is_refused(float mass)
    {
        var host = GameHost.Create();
        var body = FreeBall();
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = mass);
        // The refusal must come before the value is stored, leaving the earlier mass of 1.
        Assert.Equal(1f, body.Mass);
    }

    [Fact]
    public void A_non_finite_velocity_or_force_is_refused()
    {
        var host = GameHost.Create();
        var body = FreeBall();
        Assert.Throws<ArgumentException>(() => body.Velocity = new Vector3(float.NaN, 0f, 0f));
        Assert.Throws<ArgumentException>(() => body.AddForce(new Vector3(0f, float.PositiveInfinity, 0f)));
        // A step after the refusals shows that neither bad value was kept to upset the simulation.
        host.Frame();
        Assert.Empty(host.Errors);
    }
}
