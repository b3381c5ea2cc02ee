using Lifeline.Engine.Animation;
using Lifeline.Engine.Core;

namespace Lifeline.Game.Vehicles;

/// <summary>Hand IK of the robot: while active, both hands are placed on their grip points.</summary>
public class IKHandler : Component, IAnimatorIk
{
    /// <summary>The hands follow their grip points.</summary>
    public bool ikActive;

    /// <summary>The state machine whose IK pass places the hands.</summary>
    public Animator? animator;

    /// <summary>Grip point of the right hand.</summary>
    public Transform? rightHand;

    /// <summary>Grip point of the left hand.</summary>
    public Transform? leftHand;

    /// <summary>Called by the animator's IK pass.</summary>
    public void OnAnimatorIk(int layer)
    {
        if (animator == null) return;
        if (ikActive)
        {
            animator.SetIkPositionWeight(IkGoal.RightHand, 1f);
            animator.SetIkRotationWeight(IkGoal.RightHand, 1f);
            animator.SetIkPositionWeight(IkGoal.LeftHand, 1f);
            animator.SetIkRotationWeight(IkGoal.LeftHand, 1f);
            if (leftHand != null)
            {
                animator.SetIkPosition(IkGoal.LeftHand, leftHand.Position);
                animator.SetIkRotation(IkGoal.LeftHand, leftHand.Rotation);
            }
            if (rightHand != null)
            {
                animator.SetIkPosition(IkGoal.RightHand, rightHand.Position);
                animator.SetIkRotation(IkGoal.RightHand, rightHand.Rotation);
            }
        }
        else
        {
            animator.SetIkPositionWeight(IkGoal.RightHand, 0f);
            animator.SetIkRotationWeight(IkGoal.RightHand, 0f);
        }
    }
}
