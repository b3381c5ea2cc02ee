using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Game.Common;
using Lifeline.Game.Incidents;
using Lifeline.Game.Scenes.Prefabs;

namespace Lifeline.Game.Scenes.Incidents;

/// <summary>
/// Scene data of the tyre-blast incident (city rescue, first level): a lorry speeds along the road, a rear
/// tyre blows off and rolls away, a passenger is thrown onto the roadside, a policeman arrives and calls the doctor.
/// </summary>
public static class TruckBlastScene
{
    /// <summary>The lorry's speed along its road, in metres per game second.</summary>
    public const float TruckSpeed = 6f;

    /// <summary>How far the lorry's lane lies from the road's middle, towards the casualty's side.</summary>
    public const float Lane = 2f;

    /// <summary>The lorry's route along the road (local z), relative to where it throws the passenger out at 29 s: the tyre blows at -24 (25 s).</summary>
    public static readonly float[] Route = { -174f, -100f, -24f, 0f, 4f };

    /// <summary>
    /// Builds the incident, hidden, at the slot's site (the road runs along the site's facing), with its call
    /// button and panels on the interface. The passenger lands where the slot's casualty lies, which stays
    /// hidden until the passenger has gone.
    /// </summary>
    public static IncidentParts Build(IncidentSlot slot, SceneObject hud)
    {
        var root = new SceneObject(nameof(TruckBlast_CutS));
        root.Transform.Position = slot.Place;
        root.Transform.Rotation = slot.Facing;
        var scene = root.AddComponent<TruckBlast_CutS>();

        // The casualty's spot, local to the site; without one the passenger lands a few metres off the lane.
        var spot = slot.Patient != null ? root.Transform.InverseTransformPoint(slot.Patient.Transform.Position) with { Y = 0f } : new Vector3(6f, 0f, 0f);
        var side = spot.X < 0f ? -1f : 1f;
        var lane = side * Lane;
        // Positions given as (along the road from the landing, height, across the road from the lane, towards the casualty).
        Vector3 OnRoad(float along, float up, float across) => new(lane + side * across, up, spot.Z + along);
        Vector3 AtSpot(float along, float up, float across) => new(spot.X + side * across, up, spot.Z + along);

        var truck = IncidentActorsProps.Truck(root, "Truck", Route.Select(z => OnRoad(z, 0f, 0f)).ToList(), TruckSpeed);
        scene.Tyres.Add(IncidentActorsProps.BlowOutTyre(truck.FindChild("TyreRL")!));
        // The passenger rides in the cab; the truck faces along the road, so at the landing its local frame is
        // the site's, shifted by the lane.
        var passenger = IncidentActors.Casualty(truck, "Passenger", new Color(0.2f, 0.55f, 0.85f), new Color(0.22f, 0.22f, 0.25f));
        passenger.Transform.LocalPosition = spot - OnRoad(0f, 0f, 0f);
        passenger.Transform.LocalRotation = Angles.Euler(0f, 70f, 0f);
        passenger.Hide();
        scene.Passangers.Add(passenger);
        // Where the lorry stops, its bare rear hub bursts into smoke, then rubber and oil lie strewn behind it.
        scene.Objects.Add(IncidentActorsProps.Blast(root, "HubSmoke", OnRoad(-0.4f, 0f, -1.3f)));
        scene.Objects.Add(IncidentActorsProps.TyreDebris(root, "TyreDebris", OnRoad(-7f, 0f, 0f)));

        scene.PoliceMan = IncidentActors.Policeman(root, "PoliceMan");
        Stand(scene.PoliceMan, AtSpot(-1.8f, 0f, 0.8f), spot);
        // The policeman's arrival brings the last view, so it travels with him and outranks the scene's cameras;
        // it looks past him from behind the lorry's tail, which would hide the spot from the road.
        var policeView = IncidentActorsProps.Camera(scene.PoliceMan, "PoliceView", Vector3.Zero, Vector3.UnitZ, order: 5);
        policeView.Transform.Position = root.Transform.TransformPoint(AtSpot(-9f, 2.8f, -1.5f));
        policeView.Transform.LookAt(root.Transform.TransformPoint(AtSpot(0.5f, 0.8f, 0.3f)));
        policeView.Show();
        scene.PoliceMan.Hide();
        scene.DoctorMan = IncidentActors.Doctor(root, "DoctorMan");
        Stand(scene.DoctorMan, AtSpot(2.4f, 0f, 1f), spot);
        scene.DoctorMan.Hide();

        // Cameras in list order; the scene shows them 0, 1, 3, 2, 4, each cut hiding the one before. They stand on
        // the road and its pavements, clear of the buildings along a city street.
        scene.Cameras.Add(IncidentActorsProps.Camera(root, "Cam0Highway", OnRoad(-128f, 3.5f, -8f), OnRoad(-165f, 1f, 0f), order: 0));
        scene.Cameras.Add(IncidentActorsProps.Camera(root, "Cam1Roadside", OnRoad(-95f, 1.8f, -5.5f), OnRoad(-122f, 1.2f, 0f), order: 1));
        scene.Cameras.Add(IncidentActorsProps.Camera(root, "Cam2Blowout", OnRoad(-10f, 4.5f, -6.5f), OnRoad(-16f, 0.8f, 3f), order: 3, fieldOfView: 65f));
        scene.Cameras.Add(IncidentActorsProps.Camera(root, "Cam3Ahead", OnRoad(-30f, 3f, -5f), OnRoad(-62f, 1.5f, 0f), order: 2));
        scene.Cameras.Add(IncidentActorsProps.Camera(root, "Cam4Road", AtSpot(14f, 3.5f, -3f), AtSpot(-4f, 0.4f, 0f), order: 4, fieldOfView: 60f));

        if (slot.Patient != null)
        {
            // The casualty of the mission lies where the passenger lands: hidden while the incident plays,
            // it takes the passenger's place when the scene hides the passenger.
            root.AddComponent<OffOnObjects>().objects.Add(slot.Patient);
            passenger.AddComponent<OffOnObjects>().objects.Add(slot.Patient);
        }

        var call = IncidentActorsUi.CallTail<AttendCall_TruckBlast>(hud, "TruckBlast", "Policeman",
            "Doctor, a lorry's tyre has burst on the road and a passenger was thrown out. He is badly hurt!",
            "Do not move him. I am sending the rescue robot with an ambulance now. Keep the road clear.");
        scene.CallButton = call.CallButton;

        root.Hide();
        return new IncidentParts { CutScene = root, CallButton = call.CallButton };
    }

    /// <summary>Places a person at a point, facing another (both local to the site).</summary>
    internal static void Stand(SceneObject person, Vector3 at, Vector3 facing)
    {
        person.Transform.LocalPosition = at;
        var d = facing - at;
        person.Transform.LocalRotation = Angles.Euler(0f, MathF.Atan2(d.X, d.Z) * Angles.Rad2Deg, 0f);
    }
}
