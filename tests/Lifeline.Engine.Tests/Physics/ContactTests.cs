/*
 * Drops, slides, stacks and pushes shapes and compares the outcome with simple mechanics, then
 * checks which contact and trigger events are reported. With the frame time set to the fixed step,
 * one frame is one step of 0.02 s, and 50 frames are one second. The ground's top is at y = 0, so
 * a shape at rest has its centre at half its height. Recorders are attached before the first
 * frame, so their logs hold the events from the very start as text such as "contact:Ground" or
 * "enter:Ball".
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Physics;

namespace Lifeline.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>
    /// At 60 m/s a body covers 1.2 m in one step, more than the ground is thick. Testing only the
    /// position at the end of a step could miss the ground altogether, so that row needs the path
    /// between steps to be checked.
    /// </summary>
    [Theory]
    [InlineData("box", 0f, 0.5f)]
    [InlineData("box", 20f, 0.5f)]
    [InlineData("box", 60f, 0.5f)]
    [InlineData("sphere", 20f, 0.5f)]
    [InlineData("capsule", 20f, 1f)]
    public void A_falling_shape_comes_to_rest_on_a_one_metre_ground_without_passing_through(string shape, float speed, float restHeight)
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        Shapes.Ground(thickness: 1f);
        var start = new Vector3(0f, 3f, 0f);
        Collider c = shape switch
        {
            "box" => Shapes.Box("Falling", start),
            "sphere" => Shapes.Ball("Falling", start),
            _ => Shapes.Capsule("Falling", start),
        };
        var body = c.WithBody();
        // An upright capsule is how a robot stands; it keeps upright like one.
        if (shape == "capsule") body.Constraints = BodyConstraints.FreezeRotation;
        body.Velocity = new Vector3(0f, -speed, 0f);

        // The lowest point is tracked on each frame because a shape could sink deep, be pushed
        // back out and still end at the right height.
        var lowest = float.MaxValue;
        for (var i = 0; i < 150; i++)
        {
            host.Frame();
            lowest = MathF.Min(lowest, c.Transform.Position.Y);
        }

        Near.Equal(restHeight, c.Transform.Position.Y, 0.01f);
        Assert.True(body.Velocity.Length() < 0.01f, $"still moving at {body.Velocity}");
        Assert.True(lowest > restHeight - 0.05f, $"sank to {lowest}");
    }

    [Fact]
    public void A_ball_rolls_down_a_ramp_gaining_speed_and_staying_on_its_surface()
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        var ramp = Shapes.Box("Ramp", Vector3.Zero, new Vector3(20f, 1f, 4f));
        ramp.Transform.Rotation = Angles.Euler(0f, 0f, 15f);
        var up = ramp.Transform.Up;
        // The local point is on the ramp's top face; half a metre more along its normal puts the
        // ball's centre one radius above, so it starts touching without overlap.
        var ball = Shapes.Ball("Ball", ramp.Transform.TransformPoint(new Vector3(0.4f, 0.5f, 0f)) + up * 0.5f);
        var body = ball.WithBody();

        var speeds = new List<float>();
        // Ninety frames are 1.8 s. A ball sliding without friction would reach about 4.6 m/s in
        // that time, so the final speed tells rolling from sliding.
        for (var i = 0; i < 90; i++)
        {
            host.Frame();
            speeds.Add(body.Velocity.Length());
            // The distance from the ramp's centre along its normal, less half the ramp's
            // thickness, is the height of the ball's centre above the surface. It must stay at the
            // radius, so the ball neither sinks in nor hops.
            var aboveSurface = Vector3.Dot(ball.Transform.Position - ramp.Transform.Position, up) - 0.5f;
            Near.Equal(0.5f, aboveSurface, 0.01f);
        }

        // A rolling ball gains (5/7) g sin(slope) per second; after 1.8 s that is about 3.27 m/s.
        Near.Equal(3.27f, speeds[^1], 0.15f);
        // Samples along the way show a steady gain, which the final speed alone would not.
        Assert.True(speeds[30] > speeds[10] && speeds[60] > speeds[30], "it should keep gaining speed");
        // Rolling, not sliding: the spin matches the speed over the radius.
        Near.Equal(speeds[^1] / 0.5f, body.AngularVelocity.Length(), 0.3f);
    }

    /// <summary>
    /// A 15° slope needs a friction of tan 15° ≈ 0.27 to hold the crate, and 0.6 is well above
    /// that. Without friction it speeds up at 9.81 × sin 15° ≈ 2.5 m/s² and slides about 1.3 m in
    /// the second.
    /// </summary>
    [Theory]
    [InlineData(0.6f, false)]
    [InlineData(0f, true)]
    public void A_box_on_a_gentle_slope_holds_by_friction_and_slides_without_it(float friction, bool slides)
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        var ramp = Shapes.Box("Ramp", Vector3.Zero, new Vector3(20f, 1f, 4f));
        ramp.Transform.Rotation = Angles.Euler(0f, 0f, 15f);
        // Half the ramp's thickness plus half the crate's height makes 1 m, and with the same
        // rotation the crate lies flat on the slope from the start.
        var crate = Shapes.Box("Crate", ramp.Transform.TransformPoint(new Vector3(0f, 1f, 0f)));
        crate.Transform.Rotation = ramp.Transform.Rotation;
        // The ramp keeps its own friction, so the row with 0 also requires that one frictionless
        // side is enough to let the crate slide.
        crate.Friction = friction;
        var start = crate.Transform.Position;
        crate.WithBody();
        host.RunSeconds(1f);

        var travelled = Vector3.Distance(start, crate.Transform.Position);
        if (slides) Assert.True(travelled > 1f, $"slid only {travelled} m");
        else Assert.True(travelled < 0.02f, $"crept {travelled} m");
    }

    [Fact]
    public void A_box_sliding_on_flat_ground_stops_after_the_coulomb_distance()
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        Shapes.Ground();
        var car = Shapes.Box("Car", new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 2f));
        var body = car.WithBody(1000f);
        body.Velocity = new Vector3(0f, 0f, 5f);
        // Friction slows the car by 0.6 × 9.81 ≈ 5.9 m/s², so it stops after about 0.85 s and the
        // rest of the run shows that it stays put. The mass cancels out of the distance.
        host.RunSeconds(2f);

        // v^2 / (2 mu g) with the default friction of 0.6 on both sides: 2.12 m.
        Near.Equal(2.12f, car.Transform.Position.Z, 0.15f);
        Assert.True(body.Velocity.Length() < 0.01f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.04f)]
    public void Boxes_stacked_on_the_ground_settle_and_stand_still(float offset)
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        Shapes.Ground();
        // Spacing of 1.02 m leaves 2 cm gaps, so the boxes at 0.5, 1.52, 2.54 and 3.56 must first
        // drop into contact. With an offset of 0.04 the top box starts 12 cm to the side of the
        // lowest, still well supported.
        var boxes = Enumerable.Range(0, 4)
            .Select(i => Shapes.Box($"Box{i}", new Vector3(offset * i, 0.5f + 1.02f * i, 0f)).WithBody())
            .ToList();
        host.RunSeconds(3f);

        for (var i = 0; i < boxes.Count; i++)
        {
            var p = boxes[i].Transform.Position;
            Near.Equal(0.5f + i, p.Y, 0.02f);
            // The sideways check catches a stack that creeps or leans while its heights still look
            // right.
            Near.Equal(offset * i, p.X, 0.03f);
            Assert.True(boxes[i].Velocity.Length() < 0.01f, $"box {i} still moves at {boxes[i].Velocity}");
        }
    }

    [Fact]
    public void Two_dynamic_bodies_pushed_apart_share_the_push_by_mass()
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        var light = Shapes.Box("Light", new Vector3(-0.3f, 0f, 0f)).WithBody(1f);
        var heavy = Shapes.Box("Heavy", new Vector3(0.3f, 0f, 0f)).WithBody(3f);
        // Without gravity the overlap is the sole reason for either body to move.
        light.UseGravity = heavy.UseGravity = false;
        // The centres are 0.6 m apart and the boxes 1 m wide, so they overlap by 0.4 m. One step
        // has to clear that to within 1 cm, the light box taking about 0.3 m and the heavy one 0.1
        // m.
        host.Frame();

        var lightMoved = -0.3f - light.Transform.Position.X;
        var heavyMoved = heavy.Transform.Position.X - 0.3f;
        var gap = heavy.Transform.Position.X - light.Transform.Position.X - 1f;
        Assert.True(gap > -0.01f, $"still {-gap} m inside each other");
        Near.Equal(3f, lightMoved / heavyMoved, 0.1f);
    }

    [Fact]
    public void A_kinematic_body_moved_by_code_pushes_a_dynamic_box_along()
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        Shapes.Ground();
        var crate = Shapes.Box("Crate", new Vector3(0f, 0.5f, 0f));
        var crateBody = crate.WithBody();
        var plough = Shapes.Box("Plough", new Vector3(-2f, 1f, 0f), new Vector3(0.5f, 2f, 2f));
        var ploughBody = plough.WithBody(kinematic: true);
        for (var i = 0; i < 100; i++)
        {
            // Moving 0.04 m per step of 0.02 s amounts to 2 m/s, the speed the crate must pick up
            // although nothing sets a velocity on the plough.
            ploughBody.MovePosition(plough.Transform.Position + new Vector3(0.04f, 0f, 0f));
            host.Frame();
        }

        // The plough ends at x = 2; the crate stays just ahead of it, moving at its 2 m/s.
        Near.Equal(2.75f, crate.Transform.Position.X, 0.05f);
        Near.Equal(2f, crateBody.Velocity.X, 0.05f);
        // The crate must slide along the ground and not be lifted or pressed into it by the push.
        Near.Equal(0.5f, crate.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void A_car_driven_over_a_ramp_takes_off_and_lands_on_the_ground_beyond()
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        Shapes.Ground(size: 200f);
        var ramp = Shapes.Box("Ramp", new Vector3(0f, 0f, 10f), new Vector3(4f, 0.5f, 6f));
        // A turn of -15° about x raises the far end, so a car driving along +z meets the low edge
        // first.
        ramp.Transform.Rotation = Angles.Euler(-15f, 0f, 0f);
        var car = Shapes.Box("Car", new Vector3(0f, 0.5f, 0f), new Vector3(1.6f, 1f, 3f));
        // Without friction the car keeps its speed on the flat and the ramp is what changes its
        // path.
        car.Friction = 0f;
        var body = car.WithBody(1000f);
        body.Velocity = new Vector3(0f, 0f, 15f);

        var highest = 0f;
        var airborneBeyondRamp = false;
        for (var i = 0; i < 250; i++)
        {
            host.Frame();
            var p = car.Transform.Position;
            highest = MathF.Max(highest, p.Y);
            // A centre above 1.5 is at least 1 m over the resting height of 0.5, and being 2 m
            // past the ramp's end rules out a car still standing on it. The flag stays set after
            // the landing.
            if (p.Z > ramp.Bounds.Max.Z + 2f && p.Y > 1.5f) airborneBeyondRamp = true;
        }

        // The ramp's highest edge is near y = 1.02, so the car's centre has to pass about 2.02.
        Assert.True(highest > ramp.Bounds.Max.Y + 1f, $"only reached {highest} m");
        Assert.True(airborneBeyondRamp);
        Near.Equal(0.5f, car.Transform.Position.Y, 0.02f);
        Assert.True(car.Transform.Position.Z > 40f);
        // A dot product of 0.99 allows a tilt of about 8°.
        Assert.True(Vector3.Dot(car.Transform.Up, Vector3.UnitY) > 0.99f, "it should land on its wheels");
    }

    [Fact]
    public void A_contact_is_reported_once_when_it_begins_to_both_sides_with_what_the_other_side_is()
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        var ground = Shapes.Ground();
        var groundLog = ground.Recorder();
        var crate = Shapes.Box("Crate", new Vector3(0f, 2f, 0f));
        var body = crate.WithBody();
        var crateLog = crate.Recorder();
        host.RunSeconds(2f);

        // The crate lies on the ground for most of the two seconds, yet a lasting contact must not
        // be reported again.
        Assert.Equal(new[] { "contact:Ground" }, crateLog.Events);
        Assert.Equal(new[] { "contact:Crate" }, groundLog.Events);
        var seenByCrate = crateLog.Contacts[0];
        Assert.Same(ground, seenByCrate.Collider);
        Assert.Same(ground.Object, seenByCrate.Object);
        // The ground has a collider but no body, so Body is null; code that handles contacts has
        // to allow for that.
        Assert.Null(seenByCrate.Body);
        // The normal points from the other side towards the receiver: up for the crate, and down
        // for the ground in the check further on.
        Assert.Equal(Vector3.UnitY, seenByCrate.Normal, new VectorTolerance(1e-3f));
        // The crate hit the ground at about 6 m/s: seen from the crate, the ground came up at it.
        Assert.InRange(seenByCrate.RelativeVelocity.Y, 5f, 7f);
        Near.Equal(0f, seenByCrate.Point.Y, 0.05f);
        var seenByGround = groundLog.Contacts[0];
        Assert.Same(body, seenByGround.Body);
        Assert.Equal(-Vector3.UnitY, seenByGround.Normal, new VectorTolerance(1e-3f));

        // Lifted clear and dropped again: a second contact begins.
        crate.Transform.Position = new Vector3(0f, 2f, 0f);
        host.RunSeconds(2f);
        // Lifting the crate ended the first contact without an entry in the log, and touching down
        // again counts as a new one.
        Assert.Equal(new[] { "contact:Ground", "contact:Ground" }, crateLog.Events);
        Assert.Equal(2, groundLog.Events.Count);
    }

    [Fact]
    public void Contacts_reach_the_body_object_when_the_collider_sits_on_a_child()
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        Shapes.Ground();
        var car = new SceneObject("Car");
        car.Transform.Position = new Vector3(0f, 1f, 0f);
        car.AddComponent<RigidBody>();
        // This recorder is on the object with the body, which has no collider, while the other is
        // on the child that touches the ground. Both must hear of the contact, once each.
        var carLog = car.AddComponent<EventRecorder>();
        var chassis = Shapes.Box("Chassis", new Vector3(0f, 1f, 0f), parent: car);
        var chassisLog = chassis.Recorder();
        host.RunSeconds(1f);

        Assert.Equal(new[] { "contact:Ground" }, carLog.Events);
        Assert.Equal(new[] { "contact:Ground" }, chassisLog.Events);
    }

    [Fact]
    public void A_trigger_does_not_block_a_falling_body()
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        Shapes.Ground();
        // The zone spans y = 1.5 to 2.5. The ball starts above it at 4 and comes to rest with its
        // top at 1, clear below, so both an enter and an exit are due.
        var zone = Shapes.Box("Zone", new Vector3(0f, 2f, 0f), new Vector3(4f, 1f, 4f), trigger: true);
        var log = zone.Recorder();
        var ball = Shapes.Ball("Ball", new Vector3(0f, 4f, 0f));
        ball.WithBody();
        host.RunSeconds(2f);

        Near.Equal(0.5f, ball.Transform.Position.Y, 0.01f);
        Assert.Equal("enter:Ball", log.Events[0]);
        Assert.Equal("exit:Ball", log.Events[^1]);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.8f, true)]
    public void A_bouncy_ball_rebounds_and_a_dead_one_does_not(float bounciness, bool rebounds)
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        Shapes.Ground();
        var ball = Shapes.Ball("Ball", new Vector3(0f, 2.5f, 0f));
        ball.Bounciness = bounciness;
        var body = ball.WithBody();
        var rose = false;
        // The ball falls 2 m and lands at about 6.3 m/s, so an upward speed above 1 m/s takes a
        // real rebound. The flag is kept because the ball may be falling again by the last frame.
        for (var i = 0; i < 100; i++)
        {
            host.Frame();
            if (body.Velocity.Y > 1f) rose = true;
        }
        Assert.Equal(rebounds, rose);
    }

    [Fact]
    public void A_collider_turned_into_a_trigger_stops_blocking()
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        var floor = Shapes.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var ball = Shapes.Ball("Ball", new Vector3(0f, 1f, 0f));
        ball.WithBody();
        host.RunSeconds(1f);
        Near.Equal(0.5f, ball.Transform.Position.Y, 0.01f);

        // The ball has been lying still for a while, so the change has to set a resting body
        // moving. One second of free fall then takes it to about y = -4.5, far below the floor.
        floor.IsTrigger = true;
        host.RunSeconds(1f);
        Assert.True(ball.Transform.Position.Y < -2f);
    }
}
