using Lifeline.Engine.Core;

namespace Lifeline.Game.Vehicles;

/// <summary>When enabled, puts a camera at a fixed spot.</summary>
public class VehicleCamPos : Component
{
    /// <summary>The camera placed.</summary>
    public Transform? cam;

    /// <summary>The spot it takes.</summary>
    public Transform? camPos;

    protected override void OnEnabled()
    {
        if (cam == null || camPos == null) return;
        cam.Position = camPos.Position;
        cam.Rotation = camPos.Rotation;
    }
}
