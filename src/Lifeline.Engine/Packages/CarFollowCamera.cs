using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Packages;

/// <summary>
/// The car's follow camera: stays behind and above its target and looks at it, easing after it as the car
/// moves and turns; from the front when the car's reverse-camera flag is set.
/// </summary>
public class CarFollowCamera : Component
{
    private bool _placed;
    private Transform? _target;

    /// <summary>The car followed; a new target is joined at once rather than swept to.</summary>
    public Transform? Target
    {
        get => _target;
        set
        {
            _target = value;
            _placed = false;
        }
    }

    /// <summary>When no target is set, the first shown object of this tag becomes the target (empty: none).</summary>
    public string TargetTag { get; set; } = "";

    /// <summary>Distance behind the car.</summary>
    public float Distance { get; set; } = 9f;

    /// <summary>Height above the car's origin.</summary>
    public float Height { get; set; } = 3.8f;

    /// <summary>Height of the point looked at above the car's origin.</summary>
    public float LookHeight { get; set; } = 1.2f;

    /// <summary>How fast the camera closes in on its spot (per second).</summary>
    public float Damping { get; set; } = 5f;

    protected override void OnEnabled() => _placed = false;

    protected override void LateUpdate()
    {
        if (Target == null && TargetTag.Length > 0 && SceneObject.FindWithTag(TargetTag) is { } found) Target = found.Transform;
        if (!Exists(Target)) return;
        var car = Target!;
        var back = Vectors.ProjectOnPlane(car.Forward, Vectors.Up);
        back = back.LengthSquared() > 1e-8f ? -Vector3.Normalize(back) : Vectors.Back;
        if (car.Object.GetComponent<CarPhysics>() is { ReverseCamera: true }) back = -back;
        var spot = car.Position + back * Distance + Vectors.Up * Height;
        // Jump straight to the spot when first shown, so the view does not sweep in from where it was parked.
        Transform.Position = _placed ? Vector3.Lerp(Transform.Position, spot, Math.Clamp(Time.DeltaTime * Damping, 0f, 1f)) : spot;
        _placed = true;
        Transform.LookAt(car.Position + Vectors.Up * LookHeight);
    }
}
