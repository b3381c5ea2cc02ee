using System.Numerics;
using Lifeline.Engine.Animation;
using Lifeline.Engine.Core;

namespace Lifeline.Game.Scenes.Prefabs;

/// <summary>
/// Makes a bool of the part's state machine visible: while it is set the part eases to its open pose (a door
/// swung out, the stretcher rolled out), else back to the pose it was built in.
/// </summary>
public class AmbulancePrefabPose : Component
{
    private Vector3 _closedPosition;
    private Quaternion _closedRotation = Quaternion.Identity;

    /// <summary>The bool parameter that opens the part.</summary>
    public string Parameter = "Open";

    /// <summary>Local position when open.</summary>
    public Vector3 OpenPosition;

    /// <summary>Local rotation when open.</summary>
    public Quaternion OpenRotation = Quaternion.Identity;

    /// <summary>How fast it moves (share of the way per second).</summary>
    public float Speed = 3f;

    protected override void Wake()
    {
        _closedPosition = Transform.LocalPosition;
        _closedRotation = Transform.LocalRotation;
    }

    protected override void Update()
    {
        var animator = GetComponent<Animator>();
        if (animator == null) return;
        var open = animator.GetBool(Parameter);
        var t = Math.Clamp(Time.DeltaTime * Speed, 0f, 1f);
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, open ? OpenPosition : _closedPosition, t);
        Transform.LocalRotation = Angles.Lerp(Transform.LocalRotation, open ? OpenRotation : _closedRotation, t);
    }
}
