namespace Lifeline.Engine.Animation;

/// <summary>A component on the same object as an <see cref="Animator"/> with its IK pass on gets this call each frame for every layer.</summary>
public interface IAnimatorIk
{
    /// <summary>Places limbs with the animator's IK setters for one layer.</summary>
    void OnAnimatorIk(int layer);
}
