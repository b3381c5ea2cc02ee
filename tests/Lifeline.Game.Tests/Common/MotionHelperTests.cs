/*
 * Steps small motion components through a GameHost frame by frame and reads back the pose or state
 * they leave. The turning helpers share one theory: TurnAfter measures how far each turns at
 * several frame times and time scales, which separates those that turn a fixed amount per frame
 * from those that follow scaled time. The other tests set up one component, run a few frames and
 * compare with a worked value. Time.TimeScale is static, so a test that changes it has to put it
 * back before the next measurement.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Input;
using Lifeline.Game.Common;

namespace Lifeline.Game.Tests.Common;

public class MotionHelperTests
{
    private readonly GameHost _host = GameHost.Create();

    public static TheoryData<string, bool> Helpers => new()
    {
        // helper, moves per frame (true) or per second of scaled time (false)
        { nameof(FFFFFFFF), true },
        { nameof(FanRotate), true },
        { nameof(Rotate), false },
        { nameof(Rotation), false },
        { nameof(Wheel), false },
    };

    /// <summary>
    /// A name without its own arm falls through to Wheel, so a helper added to Helpers needs an arm
    /// here or the wrong component is measured.
    /// </summary>
    private static Component Add(SceneObject o, string helper) => helper switch
    {
        nameof(FFFFFFFF) => o.AddComponent<FFFFFFFF>(),
        nameof(FanRotate) => SetSpeed(o.AddComponent<FanRotate>()),
        nameof(Rotate) => o.AddComponent<Rotate>(),
        nameof(Rotation) => SetRotation(o.AddComponent<Rotation>()),
        _ => o.AddComponent<Wheel>(),
    };

    private static FanRotate SetSpeed(FanRotate f)
    {
        f.speed = 2f;
        f.RotateAxis = Axis.Y;
        return f;
    }

    private static Rotation SetRotation(Rotation r)
    {
        r.axis = RotationAxis.Y;
        r.speedRot = 10f;
        return r;
    }

    /// <summary>
    /// Returns the angle between the pose after one settling frame and the pose after the given
    /// number of frames. An angle between two rotations cannot exceed half a turn, so frames and
    /// speeds must stay small enough not to pass it.
    /// </summary>
    private static float TurnAfter(GameHost host, string helper, float frameTime, int frames, float scale)
    {
        var o = new SceneObject(helper);
        var wheel = Add(o, helper) as Wheel;
        // The cast gives null for the other helpers; only Wheel needs its axis set, and it gets it
        // before its first frame.
        if (wheel != null) wheel.Axis = new Vector3(0, 10, 0);
        host.Frame(frameTime);
        var before = Quaternion.Normalize(o.Transform.Rotation);
        // Set only after the settling frame, so start-up runs before the scale under test applies.
        Time.TimeScale = scale;
        for (var i = 0; i < frames; i++) host.Frame(frameTime);
        // The scale is shared state; left at 0 it would freeze the per-second helpers in the next
        // measurement.
        Time.TimeScale = 1f;
        var turned = Angles.Between(before, o.Transform.Rotation);
        SceneObject.Destroy(o);
        // A frame of zero length follows the destroy, so the host steps once more without moving
        // time before the next helper is added.
        host.Frame(0f);
        return turned;
    }

    [Theory]
    [MemberData(nameof(Helpers))]
    public void Per_frame_helpers_ignore_the_frame_time_and_per_second_helpers_stop_at_time_scale_zero(string helper, bool perFrame)
    {
        var slow = TurnAfter(_host, helper, 0.05f, 10, 1f);
        var fast = TurnAfter(_host, helper, 0.01f, 10, 1f);
        var frozen = TurnAfter(_host, helper, 0.02f, 10, 0f);
        // Without this check a helper that never turned would pass the per-frame comparisons, as
        // zero equals zero.
        Assert.True(slow > 0.01f);
        if (perFrame)
        {
            Assert.Equal(slow, fast, 2);
            Assert.Equal(slow, frozen, 2);
        }
        else
        {
            // Ten frames cover 0.5 s in the slow run and 0.1 s in the fast one, so a per-second
            // helper turns about five times as far; three leaves room for rounding.
            Assert.True(slow > fast * 3f);
            Assert.Equal(0f, frozen, 3);
        }
    }

    [Fact]
    public void Rotate_keeps_its_start_tilt_and_spins_about_the_world_up_axis()
    {
        var o = new SceneObject("o");
        o.Transform.EulerAngles = new Vector3(10, 20, 30);
        o.AddComponent<Rotate>();
        _host.FrameTime = 0.05f;
        var start = Time.GameTime;
        _host.RunSeconds(1f);
        var e = o.Transform.EulerAngles;
        Assert.Equal(10f, e.X, 1);
        // Uses the game time that really passed, so the result holds even if RunSeconds does not
        // land on exactly one second. At one second the angle is 20 + 100 = 120.
        Assert.Equal(20f + 100f * (Time.GameTime - start), e.Y, 1);
        Assert.Equal(30f, e.Z, 1);
    }

    [Fact]
    public void Rotation_with_y_inverse_and_the_default_speed_turns_minus_half_a_degree_per_second()
    {
        var o = new SceneObject("o");
        o.AddComponent<Rotation>().axis = RotationAxis.Y_Inverse;
        _host.FrameTime = 0.1f;
        _host.Frame();
        var before = o.Transform.EulerAngles.Y;
        _host.RunSeconds(2f);
        // Two seconds at minus half a degree give -1. The signed difference also copes with an
        // angle that wraps below zero.
        Assert.Equal(-1f, Angles.Delta(before, o.Transform.EulerAngles.Y), 2);
    }

    [Fact]
    public void BasicController_moves_one_unit_per_frame_per_key_with_a_toward_plus_x()
    {
        var o = new SceneObject("o");
        o.AddComponent<BasicController>();
        // The first frame runs with no key held, so only the three frames below move the object: W
        // adds 3 on Z and A adds 3 on X.
        _host.Frame();
        _host.Input.HeldKeys.UnionWith(new[] { Key.W, Key.A });
        _host.RunFrames(3);
        Assert.Equal(new Vector3(3, 0, 3), o.Transform.Position);
    }

    [Fact]
    public void SaveLocal_records_the_local_pose()
    {
        var parent = new SceneObject("p");
        // The parent's offset puts the child at (6, 2, 3) in the world, so saving the world
        // position instead of the local one would fail.
        parent.Transform.Position = new Vector3(5, 0, 0);
        var child = new SceneObject("c", parent);
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        child.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        child.Transform.LocalScale = new Vector3(2, 2, 2);
        var saved = child.Transform.SaveLocal();
        Assert.Equal(new Vector3(1, 2, 3), saved.position);
        Assert.Equal(90f, saved.eulerAngles.Y, 2);
        Assert.Equal(new Vector3(2, 2, 2), saved.localScale);
        Assert.Equal(child.Transform.LocalRotation, saved.rotation);
    }
}

public class ClipSpeedTests
{
    private readonly GameHost _host = GameHost.Create();

    [Fact]
    public void AnimSpeedAdjustment_sets_the_named_clip_speed_at_start()
    {
        var o = new SceneObject("fan");
        var player = o.AddComponent<Lifeline.Engine.Animation.ClipPlayer>();
        player.AddClip(new Lifeline.Engine.Animation.AnimationClip("spin", 1f, loop: true));
        var adjust = o.AddComponent<AnimSpeedAdjustment>();
        adjust.animName = "spin";
        adjust.animSpeed = 2.5f;
        _host.Frame();
        Assert.Equal(2.5f, player["spin"].Speed);
        // The test never sets anim, so the component has to find the player on its own object.
        Assert.Same(player, adjust.anim);
    }
}

public class FollowAndStopTests
{
    private readonly GameHost _host = GameHost.Create();

    [Fact]
    public void FollowDestiny_keeps_the_agent_heading_for_the_moving_target_and_StopCar_stops_the_path()
    {
        var target = new SceneObject("target");
        var follower = new SceneObject("follower");
        var agent = follower.AddComponent<Lifeline.Engine.Packages.NavAgent>();
        follower.AddComponent<FollowDestiny>().destiny = target.Transform;
        _host.Frame();
        // The target moves after the first frame, so a destination read only once at the start
        // would be out of date here.
        target.Transform.Position = new Vector3(10, 0, 5);
        _host.Frame();
        Assert.Equal(new Vector3(10, 0, 5), agent.Destination);

        var car = new SceneObject("car");
        var mover = car.AddComponent<Lifeline.Engine.Packages.PathMoverSpline>();
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        b.Transform.Position = new Vector3(0, 0, 50);
        mover.Waypoints.AddRange(new[] { a.Transform, b.Transform });
        var stop = car.AddComponent<StopCar>();
        _host.Frame();
        mover.StartMove();
        _host.RunFrames(5);
        // Shows that the car was under way; otherwise the check after StopIt would prove nothing.
        Assert.True(mover.IsMoving);
        stop.StopIt();
        Assert.False(mover.IsMoving);
        Assert.Same(mover, stop.sm);
    }
}
