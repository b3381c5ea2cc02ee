namespace Lifeline.Engine.Animation;

/// <summary>The limbs an inverse-kinematics pass can place.</summary>
public enum IkGoal
{
    /// <summary>The left foot.</summary>
    LeftFoot,

    /// <summary>The right foot.</summary>
    RightFoot,

    /// <summary>The left hand.</summary>
    LeftHand,

    /// <summary>The right hand.</summary>
    RightHand,
}
