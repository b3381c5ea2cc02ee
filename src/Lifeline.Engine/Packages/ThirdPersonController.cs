using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Input;
using Lifeline.Engine.Physics;

namespace Lifeline.Engine.Packages;

/// <summary>
/// A third-person character controller: walks along the ground where the stick points (relative to the view),
/// turns to face its way, falls under gravity, and in fly mode climbs and sinks with two buttons instead.
/// It moves its object itself on every physics step and finds the ground and walls with raycasts.
/// </summary>
public class ThirdPersonController : Component
{
    /// <summary>The on-screen stick it reads; without one it reads the "Horizontal"/"Vertical" axes.</summary>
    public TouchJoystick? Joystick { get; set; }

    /// <summary>The view whose heading makes "forward" (the orbit camera); without one the world's axes.</summary>
    public Transform? View { get; set; }

    /// <summary>Walking speed in units per second at full stick.</summary>
    public float WalkSpeed { get; set; } = 4f;

    /// <summary>Horizontal speed in fly mode.</summary>
    public float FlySpeed { get; set; } = 8f;

    /// <summary>Climb and sink speed in fly mode.</summary>
    public float ClimbSpeed { get; set; } = 4f;

    /// <summary>Degrees per second the character turns toward its way.</summary>
    public float TurnSpeed { get; set; } = 540f;

    /// <summary>Downward acceleration while not flying.</summary>
    public float Gravity { get; set; } = 20f;

    /// <summary>How high a ledge it steps up onto, and where its ground probe starts.</summary>
    public float StepHeight { get; set; } = 0.5f;

    /// <summary>Body radius for wall probes.</summary>
    public float Radius { get; set; } = 0.4f;

    /// <summary>The virtual button that climbs in fly mode.</summary>
    public string AscendButton { get; set; } = "Ascend";

    /// <summary>The virtual button that sinks in fly mode.</summary>
    public string DescendButton { get; set; } = "Descend";

    /// <summary>When false the character ignores its input (it still falls and lands).</summary>
    public bool InputEnabled { get; set; } = true;

    /// <summary>True in fly mode.</summary>
    public bool IsFlying { get; private set; }

    /// <summary>True while it stands on something.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Vertical speed (units per second, up positive).</summary>
    public float VerticalSpeed { get; private set; }

    /// <summary>Share of full speed it moved with on the last step (0..1), for animation.</summary>
    public float MoveAmount { get; private set; }

    /// <summary>Switches fly mode on or off; switching off lets it fall back to the ground.</summary>
    public void ToggleFly()
    {
        IsFlying = !IsFlying;
        VerticalSpeed = 0f;
    }

    /// <summary>Leaves fly mode (if on) so the character comes down and lands.</summary>
    public void Land()
    {
        if (IsFlying) ToggleFly();
    }

    /// <summary>The stick as read this frame, each axis in -1..1 (zero while input is off).</summary>
    public Vector2 ReadStick()
    {
        if (!InputEnabled) return Vector2.Zero;
        if (Joystick != null)
            return Joystick.IsActiveAndEnabled && Joystick.BindingsEnabled ? Joystick.Value : Vector2.Zero;
        return new Vector2(Input.Input.GetAxis("Horizontal"), Input.Input.GetAxis("Vertical"));
    }

    protected override void PhysicsStep()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var stick = ReadStick();
        if (stick.LengthSquared() > 1f) stick = Vector2.Normalize(stick);
        MoveAmount = stick.Length();

        var heading = View != null ? Vectors.ProjectOnPlane(View.Forward, Vectors.Up) : Vectors.Forward;
        heading = heading.LengthSquared() > 1e-8f ? Vector3.Normalize(heading) : Vectors.Forward;
        var right = Vector3.Cross(Vectors.Up, heading);
        var way = heading * stick.Y + right * stick.X;

        var pos = Transform.Position;
        if (way.LengthSquared() > 1e-8f)
        {
            var wanted = Angles.LookRotation(way);
            Transform.Rotation = Angles.RotateTowards(Transform.Rotation, wanted, TurnSpeed * dt);
            var step = way * ((IsFlying ? FlySpeed : WalkSpeed) * dt);
            pos += Blocked(pos, step);
        }

        if (IsFlying)
        {
            var climb = (Input.Input.GetButton(AscendButton) ? 1f : 0f) - (Input.Input.GetButton(DescendButton) ? 1f : 0f);
            VerticalSpeed = InputEnabled ? climb * ClimbSpeed : 0f;
        }
        else VerticalSpeed -= Gravity * dt;

        var fall = VerticalSpeed * dt;
        IsGrounded = false;
        var probeTop = pos + Vectors.Up * StepHeight;
        var reach = StepHeight + MathF.Max(0f, -fall) + 0.05f;
        if (VerticalSpeed <= 0f && PhysicsWorld.Raycast(probeTop, Vectors.Down, reach, out var hit, Mask))
        {
            pos.Y = hit.Point.Y;
            IsGrounded = true;
            VerticalSpeed = 0f;
        }
        else pos.Y += fall;
        Transform.Position = pos;
    }

    // The layers probes see: everything but the character's own layer (when it has one of its own).
    private int Mask => Object.Layer == 0 ? -1 : ~(1 << Object.Layer);

    // The part of a step that is free: up to a wall, then sliding along it, as a walker pressed against a wall does.
    private Vector3 Blocked(Vector3 pos, Vector3 step)
    {
        var free = Probe(pos, step, out var normal);
        if (normal is not { } n) return free;
        var rest = Vectors.ProjectOnPlane(step - free, n);
        rest.Y = 0f;
        if (rest.LengthSquared() < 1e-10f) return free;
        return free + Probe(pos + free, rest, out _);
    }

    private Vector3 Probe(Vector3 pos, Vector3 step, out Vector3? normal)
    {
        normal = null;
        var len = step.Length();
        if (len < 1e-6f) return Vector3.Zero;
        var origin = pos + Vectors.Up * (StepHeight + 0.1f);
        if (!PhysicsWorld.Raycast(origin, step / len, len + Radius, out var hit, Mask)) return step;
        normal = hit.Normal;
        return step / len * MathF.Max(0f, hit.Distance - Radius);
    }
}
