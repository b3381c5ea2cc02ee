using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Rendering;

namespace Lifeline.Game.Vehicles;

/// <summary>
/// The chase camera: looks ahead of its target and follows it from behind and above on every physics step,
/// and keeps a list of cameras of which one is active at a time.
/// </summary>
public class FlightView : Component
{
    /// <summary>The object followed.</summary>
    public SceneObject? Target;

    /// <summary>The switchable cameras (this object is appended when created).</summary>
    public List<SceneObject?> Cameras = new();

    /// <summary>Follow rate per unit of distance.</summary>
    public float FollowSpeedMult = 0.5f;

    /// <summary>Rate at which the viewing direction follows the target's turns.</summary>
    public float TurnSpeedMult = 5f;

    /// <summary>Index of the active entry of <see cref="Cameras"/>.</summary>
    public int indexCamera;

    /// <summary>x: look-ahead distance; y: height of the viewing direction; z: follow distance.</summary>
    public Vector3 Offset = new(10f, 0.5f, 10f);

    /// <summary>Smoothed direction from the target to the camera.</summary>
    public Vector3 positionTargetUp;

    protected override void Wake() => AddCamera(Object);

    protected override void Start()
    {
        if (Target == null && SceneObject.FindComponent<PlayerManager>() is { } player) Target = player.Object;
    }

    /// <summary>Appends a camera object to the list.</summary>
    public void AddCamera(SceneObject? cam) => Cameras.Add(cam);

    /// <summary>Activates the next camera of the list (wrapping) and switches the others off.</summary>
    public void SwitchCameras()
    {
        indexCamera++;
        if (indexCamera >= Cameras.Count) indexCamera = 0;
        foreach (var c in Cameras)
            if (Exists(c) && c!.GetComponent<Camera>() is { } cam) cam.Enabled = false;
        if (indexCamera < Cameras.Count && Exists(Cameras[indexCamera]) && Cameras[indexCamera]!.GetComponent<Camera>() is { } on)
            on.Enabled = true;
    }

    protected override void PhysicsStep()
    {
        if (!Exists(Target)) return;
        var t = Target!.Transform;
        var df = Time.DeltaTime;
        Transform.LookAt(t.Position + t.Forward * Offset.X);
        positionTargetUp = Vector3.Lerp(positionTargetUp, -t.Forward + t.Up * Offset.Y, Math.Clamp(df * TurnSpeedMult, 0f, 1f));
        var p = t.Position + positionTargetUp * Offset.Z;
        var d = Vector3.Distance(p, Transform.Position);
        Transform.Position = Vector3.Lerp(Transform.Position, p, Math.Clamp(df * d * FollowSpeedMult, 0f, 1f));
    }

    protected override void Update()
    {
        foreach (var c in Cameras)
            if (Exists(c) && c!.GetComponent<Camera>() is { Enabled: true }) return;
        if (GetComponent<Camera>() is { } own) own.Enabled = true;
    }
}
