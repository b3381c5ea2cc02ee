using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Input;

namespace Lifeline.Engine.Packages;

/// <summary>
/// A camera that orbits a target at a distance, turned by the steering input ("Mouse X"/"Mouse Y").
/// The horizontal angle is the world yaw of the view; a negative vertical angle puts the camera above the
/// target looking down, as the third-person views of the game use it.
/// </summary>
public class OrbitCamera : Component
{
    /// <summary>What the camera orbits and looks at.</summary>
    public Transform? Target { get; set; }

    /// <summary>World yaw of the view in degrees (0 looks along the world's forward axis).</summary>
    public float HorizontalAngle { get; set; }

    /// <summary>Elevation of the view in degrees; negative values look down on the target.</summary>
    public float VerticalAngle
    {
        get => _vertical;
        set => _vertical = float.IsFinite(value) ? Math.Clamp(value, MinVerticalAngle, MaxVerticalAngle) : _vertical;
    }

    private float _vertical = -15f;

    /// <summary>Lowest vertical angle (steepest look down).</summary>
    public float MinVerticalAngle { get; set; } = -80f;

    /// <summary>Highest vertical angle (look up).</summary>
    public float MaxVerticalAngle { get; set; } = 40f;

    /// <summary>Distance from the look point.</summary>
    public float Distance { get; set; } = 5f;

    /// <summary>Height of the look point above the target's origin.</summary>
    public float TargetHeight { get; set; } = 1.4f;

    /// <summary>Degrees turned per unit of the steering axes.</summary>
    public float Sensitivity { get; set; } = 3f;

    /// <summary>When false the steering input is ignored; the angles stay as set.</summary>
    public bool InputEnabled { get; set; } = true;

    /// <summary>The axis that turns the horizontal angle.</summary>
    public string HorizontalAxis { get; set; } = "Mouse X";

    /// <summary>The axis that turns the vertical angle.</summary>
    public string VerticalAxis { get; set; } = "Mouse Y";

    /// <summary>The rotation the camera takes for the current angles.</summary>
    public Quaternion ViewRotation => Angles.Euler(-VerticalAngle, HorizontalAngle, 0f);

    protected override void LateUpdate()
    {
        if (InputEnabled)
        {
            HorizontalAngle = Angles.Wrap360(HorizontalAngle + Input.Input.GetAxis(HorizontalAxis) * Sensitivity);
            VerticalAngle += Input.Input.GetAxis(VerticalAxis) * Sensitivity;
        }
        Place();
    }

    /// <summary>Puts the camera at its orbit spot now (also used right after the angles are set).</summary>
    public void Place()
    {
        if (!Exists(Target)) return;
        var rot = ViewRotation;
        var look = Target!.Position + Vectors.Up * TargetHeight;
        Transform.Position = look - Vector3.Transform(Vectors.Forward, rot) * Distance;
        Transform.Rotation = rot;
    }
}
