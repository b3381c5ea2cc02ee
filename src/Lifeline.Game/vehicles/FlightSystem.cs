using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Physics;

namespace Lifeline.Game.Vehicles;

/// <summary>
/// The flight model: holds roll, pitch, yaw and speed, and on every physics step turns them into the rigid
/// body's rotation and velocity, by the control state or, with the auto-pilot on, toward a target point.
/// </summary>
public class FlightSystem : Component
{
    /// <summary>The flight model created last (in a rescue level, the flying ambulance's).</summary>
    public static FlightSystem? instance;

    /// <summary>Base forward speed.</summary>
    public float Speed = 50f;

    /// <summary>The speed-up target of <see cref="MoveSpeed"/>.</summary>
    public float SpeedMax = 60f;

    /// <summary>How fast the body turns toward the wanted rotation.</summary>
    public float RotationSpeed = 50f;

    /// <summary>Pitch per unit of stick.</summary>
    public float SpeedPitch = 2f;

    /// <summary>Roll per unit of stick.</summary>
    public float SpeedRoll = 3f;

    /// <summary>Yaw gain of the turn input.</summary>
    public float SpeedYaw = 1f;

    /// <summary>How fast the followed point approaches <see cref="PositionTarget"/>.</summary>
    public float DampingTarget = 10f;

    /// <summary>Fly toward a target instead of by the control state.</summary>
    public bool AutoPilot;

    /// <summary>Speed added to <see cref="Speed"/>; eases back toward <see cref="Speed"/> every physics step.</summary>
    public float MoveSpeed = 10f;

    /// <summary>Simplified control: angle locks, pitch limit equal to the roll limit, eased velocity.</summary>
    public bool SimpleControl;

    /// <summary>With the auto-pilot on: steer toward <see cref="PositionTarget"/>.</summary>
    public bool FollowTarget;

    /// <summary>The point to fly to.</summary>
    public Vector3 PositionTarget;

    /// <summary>Smoothed copy of <see cref="PositionTarget"/>, the point actually followed.</summary>
    public Vector3 positionTarget;

    /// <summary>The wanted rotation.</summary>
    public Quaternion mainRot = Quaternion.Identity;

    /// <summary>Control state, in degrees applied per physics step.</summary>
    public float roll, pitch, yaw;

    /// <summary>Clamp of the stick axes: x for roll, y for pitch.</summary>
    public Vector2 LimitAxisControl = new(2f, 1f);

    /// <summary>Angle locks of the simplified control.</summary>
    public bool FixedX, FixedY, FixedZ;

    /// <summary>Mass given to the rigid body at start.</summary>
    public float Mess = 30f;

    /// <summary>Set the velocity directly instead of easing it.</summary>
    public bool DirectVelocity = true;

    /// <summary>Velocity easing rate when <see cref="DirectVelocity"/> is off.</summary>
    public float DampingVelocity = 5f;

    protected override void Wake() => instance = this;

    protected override void Start()
    {
        mainRot = Transform.Rotation;
        if (GetComponent<RigidBody>() is { } body) body.Mass = Mess;
    }

    // Each flight starts from the heading the body has now, not from where an earlier flight left off.
    protected override void OnEnabled() => mainRot = Transform.Rotation;

    /// <summary>Roll and pitch from the stick; once per frame.</summary>
    public void AxisControl(Vector2 axis)
    {
        if (SimpleControl) LimitAxisControl.Y = LimitAxisControl.X;
        var dt = Time.DeltaTime;
        roll = Lerp(roll, Math.Clamp(axis.X, -LimitAxisControl.X, LimitAxisControl.X) * SpeedRoll, dt);
        pitch = Lerp(pitch, Math.Clamp(axis.Y, -LimitAxisControl.Y, LimitAxisControl.Y) * SpeedPitch, dt);
    }

    /// <summary>Yaw from a turn input; once per frame per call.</summary>
    public void TurnControl(float turn) => yaw += Time.DeltaTime * turn * SpeedYaw;

    /// <summary>Stick speed-up: raises <see cref="MoveSpeed"/> toward <see cref="SpeedMax"/>; a pull back does nothing.</summary>
    public void SpeedUp(float delta)
    {
        if (delta >= 0f) MoveSpeed = Lerp(MoveSpeed, SpeedMax, delta * 14f * Time.DeltaTime);
    }

    /// <summary>Speed-up at a fixed rate, for an automatic pilot.</summary>
    public void SpeedUp() => MoveSpeed = Lerp(MoveSpeed, SpeedMax, Time.DeltaTime * 10f);

    protected override void PhysicsStep()
    {
        var body = GetComponent<RigidBody>();
        if (body == null) return;
        var df = Time.DeltaTime;
        Vector3 v;
        if (AutoPilot)
        {
            if (FollowTarget)
            {
                positionTarget = Vector3.Lerp(positionTarget, PositionTarget, Math.Clamp(df * DampingTarget, 0f, 1f));
                var local = Transform.InverseTransformPoint(positionTarget);
                var len = local.Length();
                var l = len > 0.00001f ? local / len : Vector3.Zero;
                mainRot = Look(positionTarget - Transform.Position, mainRot);
                Transform.Rotation = Angles.Lerp(Transform.Rotation, mainRot, df * RotationSpeed * 0.01f);
                Transform.Rotation = Transform.Rotation * Angles.Euler(-2f * l.Y, 0f, -10f * l.X);
            }
            v = Vector3.Transform(Vectors.Forward, Transform.Rotation) * (Speed + MoveSpeed);
        }
        else
        {
            mainRot = mainRot * Angles.Euler(-pitch, yaw, -roll);
            if (SimpleControl)
            {
                var e = Angles.ToEuler(mainRot);
                if (FixedX) e.X = 1f;
                if (FixedY) e.Y = 1f;
                if (FixedZ) e.Z = 1f;
                mainRot = Angles.Lerp(mainRot, Angles.Euler(e), df * 2f);
            }
            Transform.Rotation = Angles.Lerp(Transform.Rotation, mainRot, df * RotationSpeed);
            v = Vector3.Transform(Vectors.Forward, Transform.Rotation) * (Speed + MoveSpeed);
        }
        body.Velocity = DirectVelocity ? v : Vector3.Lerp(body.Velocity, v, Math.Clamp(df * DampingVelocity, 0f, 1f));
        yaw = Lerp(yaw, 0f, df);
        MoveSpeed = Lerp(MoveSpeed, Speed, df);
    }

    /// <summary>
    /// The rotation looking along a direction with the world's up; a zero or vertical direction has no such
    /// rotation, so the given one is kept.
    /// </summary>
    public static Quaternion Look(Vector3 direction, Quaternion keep)
    {
        if (direction.LengthSquared() < 1e-12f || !float.IsFinite(direction.LengthSquared())) return keep;
        var d = Vector3.Normalize(direction);
        if (Vector3.Cross(d, Vectors.Up).LengthSquared() < 1e-10f) return keep;
        return Angles.TryLookRotation(d, Vectors.Up) ?? keep;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
