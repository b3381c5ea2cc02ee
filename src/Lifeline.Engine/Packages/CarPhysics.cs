using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Physics;

namespace Lifeline.Engine.Packages;

/// <summary>
/// Drives a rigid body as a car on the ground: throttle, brake, reverse from a standstill, steering that turns
/// with speed, a ground probe that keeps it on the road surface, and a control flag that makes it ignore the
/// driver (it then rolls to a stop). A kinematic body (parked) is left alone.
/// </summary>
public class CarPhysics : Component
{
    /// <summary>The control flag: the car follows the driving input only while it is set.</summary>
    public bool CanControl { get; set; } = true;

    /// <summary>The follow camera looks back at the car from the front while this is set.</summary>
    public bool ReverseCamera { get; set; }

    /// <summary>Top forward speed in units per second.</summary>
    public float MaxSpeed { get; set; } = 24f;

    /// <summary>Top reverse speed.</summary>
    public float MaxReverseSpeed { get; set; } = 7f;

    /// <summary>Acceleration at full throttle.</summary>
    public float Acceleration { get; set; } = 9f;

    /// <summary>Deceleration while braking.</summary>
    public float BrakeDeceleration { get; set; } = 22f;

    /// <summary>Deceleration while rolling without throttle.</summary>
    public float RollingResistance { get; set; } = 2.5f;

    /// <summary>Largest front-wheel angle in degrees.</summary>
    public float MaxSteerAngle { get; set; } = 32f;

    /// <summary>Distance between the axles; a shorter car turns tighter.</summary>
    public float WheelBase { get; set; } = 2.8f;

    /// <summary>Height of the body's origin above the ground it stands on.</summary>
    public float RideHeight { get; set; }

    /// <summary>Virtual buttons that work the pedals and the wheel besides the "Vertical"/"Horizontal" axes.</summary>
    public string AccelerateButton { get; set; } = "Accelerate";
    public string BrakeButton { get; set; } = "Brake";
    public string SteerLeftButton { get; set; } = "SteerLeft";
    public string SteerRightButton { get; set; } = "SteerRight";

    /// <summary>The pedal as read on the last step: +1 full throttle, -1 full brake or reverse.</summary>
    public float Throttle { get; private set; }

    /// <summary>The wheel as read on the last step: -1 full left, +1 full right.</summary>
    public float Steer { get; private set; }

    /// <summary>Signed speed along the car's nose.</summary>
    public float ForwardSpeed { get; private set; }

    /// <summary>True when it stands on the ground.</summary>
    public bool IsGrounded { get; private set; }

    protected override void PhysicsStep()
    {
        var body = GetComponent<RigidBody>();
        if (body == null || body.IsKinematic)
        {
            ForwardSpeed = 0f;
            return;
        }
        var dt = Time.DeltaTime;
        ReadInput();

        var forward = Vectors.ProjectOnPlane(Transform.Forward, Vectors.Up);
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vectors.Forward;
        var v = Vector3.Dot(body.Velocity, forward);
        v = NextSpeed(v, dt);
        ForwardSpeed = v;

        // Bicycle model: the yaw rate follows speed and the wheel angle, so a standing car does not turn.
        var yawRate = v / MathF.Max(0.5f, WheelBase) * MathF.Tan(Steer * MaxSteerAngle * Angles.Deg2Rad) * Angles.Rad2Deg;
        if (MathF.Abs(yawRate) > 1e-4f)
        {
            Transform.Rotation = Angles.AngleAxis(yawRate * dt, Vectors.Up) * Transform.Rotation;
            forward = Vector3.Normalize(Vectors.ProjectOnPlane(Transform.Forward, Vectors.Up));
        }

        var vy = body.Velocity.Y;
        IsGrounded = false;
        var top = Transform.Position + Vectors.Up * (RideHeight + 0.6f);
        var reach = 0.6f + RideHeight + 0.15f + MathF.Max(0f, -vy * dt);
        if (vy <= 0.01f && PhysicsWorld.Raycast(top, Vectors.Down, reach, out var hit, Mask))
        {
            var p = Transform.Position;
            p.Y = hit.Point.Y + RideHeight;
            Transform.Position = p;
            vy = 0f;
            IsGrounded = true;
        }
        body.Velocity = forward * v + Vectors.Up * vy;
        body.AngularVelocity = Vector3.Zero;
    }

    private float NextSpeed(float v, float dt)
    {
        var t = Throttle;
        if (!CanControl) return Toward(v, 0f, BrakeDeceleration * dt);
        if (t > 0.01f)
            return v < -0.05f ? Toward(v, 0f, BrakeDeceleration * t * dt) : MathF.Min(MaxSpeed, v + Acceleration * t * dt);
        if (t < -0.01f)
            return v > 0.05f ? Toward(v, 0f, BrakeDeceleration * -t * dt) : MathF.Max(-MaxReverseSpeed, v + Acceleration * t * dt);
        return Toward(v, 0f, RollingResistance * dt);
    }

    private void ReadInput()
    {
        if (!CanControl)
        {
            Throttle = Steer = 0f;
            return;
        }
        var pedal = Input.Input.GetAxis("Vertical") + Button(AccelerateButton) - Button(BrakeButton);
        var wheel = Input.Input.GetAxis("Horizontal") + Button(SteerRightButton) - Button(SteerLeftButton);
        Throttle = Math.Clamp(pedal, -1f, 1f);
        Steer = Math.Clamp(wheel, -1f, 1f);
    }

    private static float Button(string name) => name.Length > 0 && Input.Input.GetButton(name) ? 1f : 0f;

    private static float Toward(float v, float target, float by) =>
        v > target ? MathF.Max(target, v - by) : MathF.Min(target, v + by);

    private int Mask => Object.Layer == 0 ? -1 : ~(1 << Object.Layer);
}
