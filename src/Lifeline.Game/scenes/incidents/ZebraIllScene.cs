using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Game.Common;
using Lifeline.Game.Incidents;
using Lifeline.Game.Scenes.Prefabs;

namespace Lifeline.Game.Scenes.Incidents;

/// <summary>
/// Scene data of the ill-zebra incident (animal rescue, first level): a zebra trots across the grass, is hit,
/// staggers and dies; a park visitor who watches from the start kneels by it and phones the doctor.
/// </summary>
public static class ZebraIllScene
{
    /// <summary>How far the zebra trots before it is hit.</summary>
    public const float TrotDistance = 12f;

    /// <summary>Where the zebra's body comes to rest, local to the site, when the slot has no casualty to match.</summary>
    public static readonly Vector3 DefaultRest = new(-0.45f, 0f, 0.2f);

    /// <summary>
    /// Builds the incident, hidden, at the slot's site, with its call button and panels on the interface. The
    /// zebra comes to rest where the slot's casualty lies, which stays hidden until mission start.
    /// </summary>
    public static IncidentParts Build(IncidentSlot slot, SceneObject hud)
    {
        var root = new SceneObject(nameof(CutSceneZebraiLL));
        root.Transform.Position = slot.Place;
        root.Transform.Rotation = slot.Facing;
        var scene = root.AddComponent<CutSceneZebraiLL>();

        var rest = slot.Patient != null ? root.Transform.InverseTransformPoint(slot.Patient.Transform.Position) with { Y = 0f } : DefaultRest;
        Vector3 Near(float x, float y, float z) => rest + new Vector3(x, y, z);

        // The clips leave the zebra lying on its left side with its body about 0.45 m left of and 0.2 m beyond
        // where the trot ended; it starts so that the body comes to rest on the spot.
        scene.Zebra = IncidentActorsAnimals.Zebra(root, "Zebra", Near(0.45f, 0f, -0.2f - TrotDistance), TrotDistance);
        scene.Dost = IncidentActors.Bystander(root, "Dost", new Color(0.85f, 0.45f, 0.15f), new Color(0.3f, 0.33f, 0.45f));
        // The visitor waits by the zebra's back, where it will fall, and kneels there for the check.
        TruckBlastScene.Stand(scene.Dost, Near(-1.45f, 0f, 0.1f), Near(0f, 0f, 0.1f));
        scene.DoctorMan = IncidentActors.Doctor(root, "DoctorMan");
        TruckBlastScene.Stand(scene.DoctorMan, Near(-2.15f, 0f, 2.2f), rest);
        scene.DoctorMan.Hide();

        // The scene's own view from the start; the check camera, shown later over it, has the higher depth.
        IncidentActorsProps.Camera(root, "ZebraCam", Near(9.45f, 3.2f, -5.2f), Near(0.45f, 0.8f, -4.2f), order: 0, fieldOfView: 50f).Show();
        scene.Dcam = IncidentActorsProps.Camera(root, "Dcam", Near(2.25f, 2.4f, 6f), Near(-0.55f, 0.5f, 0.2f), order: 1, fieldOfView: 50f);

        if (slot.Patient != null) root.AddComponent<OffOnObjects>().objects.Add(slot.Patient);

        var call = IncidentActorsUi.CallTail<AttendCall_ZebraiLL>(hud, "Zebra", "Park visitor",
            "Doctor! A zebra collapsed in front of me. It was hit and now it is not moving. Please come quickly!",
            "Keep calm and stay with it. I am sending the rescue team with the animal ambulance right away.");
        scene.CallButton = call.CallButton;

        root.Hide();
        return new IncidentParts { CutScene = root, CallButton = call.CallButton };
    }
}
