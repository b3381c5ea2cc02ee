using Lifeline.Engine.Animation;
using Lifeline.Engine.Core;

namespace Lifeline.Game.Common;

/// <summary>Sets the playback speed of one clip of its object's clip player when started.</summary>
public class AnimSpeedAdjustment : Component
{
    public string animName = "";
    public float animSpeed = 1f;

    /// <summary>The clip player of its own object, taken at start.</summary>
    public ClipPlayer? anim;

    protected override void Start()
    {
        anim = GetComponent<ClipPlayer>();
        anim![animName].Speed = animSpeed;
    }
}
