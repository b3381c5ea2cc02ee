namespace Lifeline.Engine.Physics;

/// <summary>How a force or torque given to a body is read.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, acting over the next step (divided by the mass).</summary>
    Force,

    /// <summary>An acceleration, acting over the next step (mass ignored).</summary>
    Acceleration,

    /// <summary>An impulse in newton-seconds, applied at the next step (divided by the mass).</summary>
    Impulse,

    /// <summary>A change of velocity, applied at the next step (mass ignored).</summary>
    VelocityChange,
}
