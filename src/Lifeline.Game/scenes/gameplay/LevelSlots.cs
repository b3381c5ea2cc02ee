/*
 * Turns each SlotPlan into an AmbulanceLevels row together with the scene objects that row points
 * at. Build walks SlotPlans.All in order, and Row does the work for one slot: it derives the road
 * axes, places the points, then adds casualty, props, incident, helper and route guides. The order
 * inside Row matters, because Props may move the casualty and adds objects that the incident step
 * looks up. Positions are measured from the incident site along the road (along) and away from it
 * on the casualty's side (perp). Build links the incidents to the sites last, once the complete
 * list exists.
 */
using System.Numerics;
using Lifeline.Engine.Animation;
using Lifeline.Engine.Core;
using Lifeline.Engine.Rendering;
using Lifeline.Game.Common;
using Lifeline.Game.Mission;
using Lifeline.Game.Scenes.Prefabs;

namespace Lifeline.Game.Scenes.Gameplay;

/// <summary>Builds the 20 level-slot rows: each slot's points, casualty, props, incident, route guides and play objects.</summary>
public static class LevelSlots
{
    /// <summary>Where every ambulance is spawned: the station's bay, facing Main Road.</summary>
    public static readonly Vector3 StationBay = new(150f, 0f, -12f);

    /// <summary>Distance from the road's centre to the task spots beside it.</summary>
    public const float SpotOffset = 7f;

    /// <summary>Builds every row; the sites are hidden and shown for the slot in play by its incident object.</summary>
    public static List<AmbulanceLevels> Build(GameManager g, HudParts hud)
    {
        // Rows and sites are filled in step, so the same index in both lists belongs to the same
        // plan, in the order of SlotPlans.All.
        var rows = new List<AmbulanceLevels>();
        var sites = new List<SceneObject>();
        var root = new SceneObject("LevelSlots");
        foreach (var plan in SlotPlans.All)
        {
            var (row, site) = Row(plan, root, g, hud);
            rows.Add(row);
            sites.Add(site);
        }
        // The slot in play shows its own site when its incident starts (the slot is known by then).
        foreach (var row in rows) row.CutScene.AddComponent<On_Patient>().patient = sites;
        // By now each CutScene holds the same list instance, not a copy, so a change made to it
        // through one slot is seen by the others.
        return rows;
    }

    /// <summary>
    /// Needs a plan whose RoadYaw matches the road at its Site, since everything beside the road is
    /// placed from these two values. CutScene and CallButton are set on both incident paths, and
    /// Build relies on CutScene being there.
    /// </summary>
    private static (AmbulanceLevels Row, SceneObject Site) Row(SlotPlan plan, SceneObject root, GameManager g, HudParts hud)
    {
        var n = plan.Slot;
        var yaw = plan.RoadYaw;
        // Unit vector down the road: yaw 0 gives (0, 0, 1) and yaw 90 gives (1, 0, 0).
        var along = new Vector3(MathF.Sin(yaw * Angles.Deg2Rad), 0f, MathF.Cos(yaw * Angles.Deg2Rad));
        // Quarter turn to the right of the road, mirrored when Side is -1. With yaw 90, side 1
        // gives (0, 0, -1) and side -1 gives (0, 0, 1). It keeps length 1, so its multipliers are
        // plain world distances.
        var perp = new Vector3(along.Z, 0f, -along.X) * plan.Side;
        // The plan's second coordinate is world z, not height, so Y moves into the third
        // component.
        var site = new Vector3(plan.Site.X, 0f, plan.Site.Y);
        // Yaw of someone at the roadside looking away from the road: 90 for yaw 0 with side 1, and
        // 180 for yaw 90 with side 1.
        var faceSide = MathF.Atan2(perp.X, perp.Z) * Angles.Rad2Deg;
        var slot = Make.Node($"Slot{n:00}", root);
        // Kept apart from the hidden site group, so hiding the site doesn't hide the points. Props
        // also finds this group by its name to add the cone spots.
        var points = Make.Node("Points", slot);
        // Holds the casualty and most props. It starts hidden, and it is the object returned to
        // Build for the list of sites.
        var siteGroup = Make.Hidden("Site", slot);

        var row = new AmbulanceLevels { Name = plan.Name, Timer = plan.Timer, levelInstruction = plan.Story };
        // Copied entry by entry, so a text's index here is its step number in the plan.
        row.WorkingText.AddRange(plan.Steps);
        row.VehiclePoint = Make.Node("VehiclePoint", points, StationBay);
        row.PatientPoint = Make.Node("PatientPoint", points, site, yaw);
        // Sits 1.5 to the casualty's side of the road centre and 0.05 above the ground; slot 0
        // gets (1.5, 0.05, -40).
        row.vehiclePickPoint = Make.Node("vehiclePickPoint", points, site + perp * 1.5f + new Vector3(0f, 0.05f, 0f), yaw).Transform;
        // A goal on foot wins over both hospitals. Otherwise slots 0 to 9 end at the city hospital
        // and the rest at the animal hospital, so the slot number alone decides the destination.
        var drop = plan.OnFootGoal ?? (n < 10 ? GameplayWorld.CityHospitalDrop : GameplayWorld.AnimalHospitalDrop);
        row.HospitalPoint = Make.Node("HospitalPoint", points, new Vector3(drop.X, 0f, drop.Y));
        // Slot 0 has its site at (0, -40) and side 1, which puts this first spot at (7, 0, -40).
        var wp0 = site + perp * SpotOffset;
        // The order is fixed: WP0 beside the site, WP1 6 further along the road and WP2 6 back.
        // For slot 0 that is z -40, -34 and -46. Props uses the same offset of 6 to set fires and
        // wrecks near WP1.
        row.WorkingPoints.Add(Make.Node("WP0", points, wp0, faceSide));
        row.WorkingPoints.Add(Make.Node("WP1", points, wp0 + along * 6f, faceSide));
        row.WorkingPoints.Add(Make.Node("WP2", points, wp0 - along * 6f, faceSide));

        // Slot 2 has burning stalls near WP0 and WP1, so its casualty lies near WP2 instead, at
        // (-71.6, 0, -46). The extra 1.4 keeps the body clear of the marker itself.
        var patientAt = (n == 2 ? wp0 - along * 6f : wp0) + perp * 1.4f;
        row.Patient = plan.Animal is { } kind
            ? CasualtyPrefabs.Animal("Patient", siteGroup, kind, patientAt, yaw, lying: true)
            : PeoplePrefabs.Lying("Patient", siteGroup, patientAt, yaw, Palette.Shirt(n));
        if (plan.Animal == CasualtyPrefabs.Kind.Elephant) row.Patient.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
        // Has to run after the casualty exists, because slot 0 moves it into the car, and before
        // the incident is built, because slot 4's lorry is looked up there.
        Props(plan, row, siteGroup, wp0, along, perp);

        // The incident gets the road's centre point and yaw, and the casualty at its final
        // position.
        var incidentParts = IncidentScenes.Build(new IncidentSlot
        {
            Slot = n,
            Hud = hud.Panels,
            Place = site,
            Facing = Angles.Euler(0f, yaw, 0f),
            Patient = row.Patient,
        });
        // A null result means there is no dedicated incident for this slot, and the generic
        // captioned view is built instead.
        if (incidentParts != null)
        {
            row.CutScene = incidentParts.CutScene;
            row.CallButton = incidentParts.CallButton;
            // The tyre-blast incident drives its own lorry down the road; the site's parked one stands in for it
            // only once the incident is over, so the two are never seen together.
            if (siteGroup.FindChild("Truck") is { } parked) incidentParts.CutScene.AddComponent<OffOnObjects>().objects.Add(parked);
        }
        else (row.CutScene, row.CallButton) = PlaceholderIncident(plan, slot, hud, g, patientAt, patientAt - along * 6f - perp * 5f);

        // A second hidden group beside the site; it holds the helper and the list of interface
        // objects that go with play.
        row.GamePlayObject = Make.Hidden("GamePlayObject", slot);
        row.GamePlayObject.AddComponent<OnOffObjects>().objects = [hud.Timer, hud.PauseButton, hud.SirenButton];
        // Past the first spot and a little along the road, away from the casualty: (9.5, 0, -36.5)
        // for slot 0. People get a helper in the police colour, animals one in the ranger colour.
        var helperAt = wp0 + perp * 2.5f + along * 3.5f;
        var helper = plan.Animal == null
            ? PeoplePrefabs.Standing("Bystander", row.GamePlayObject, helperAt, 0f, Palette.Get("Police", new Color(0.15f, 0.2f, 0.45f)))
            : PeoplePrefabs.Standing("Ranger", row.GamePlayObject, helperAt, 0f, Palette.Get("Ranger", new Color(0.35f, 0.42f, 0.22f)));
        helper.AddComponent<LookAtPatient>();

        // The bay in the flat (x, z) form that Routes works with.
        var station = new Vector2(StationBay.X, StationBay.Z);
        // Runs from the bay to the site by road. For slot 0 it ends with the corners (0, 0) and
        // (0, -40), as x = 0 is a crossing road that leads straight to Main Road.
        row.WayToPick = RouteGuide("WayToPick", slot, Routes.Between(station, plan.Site));
        // A carry on foot is one straight line from site to goal. Routes.Between would send slot
        // 15 from z 25 down to Main Road at z 0 and back up to z 12.
        row.WaytoDrop = RouteGuide("WaytoDrop", slot, plan.OnFootGoal is { } goal ? [plan.Site, goal] : Routes.Between(plan.Site, drop));
        return (row, siteGroup);
    }

    /// <summary>
    /// Adds what only certain slots need; a slot without a case keeps just its casualty. Objects is
    /// filled by position, so the order of the additions is part of each slot's contract with
    /// whatever reads the row.
    /// </summary>
    private static void Props(SlotPlan plan, AmbulanceLevels row, SceneObject siteGroup, Vector3 wp0, Vector3 along, Vector3 perp)
    {
        var n = plan.Slot;
        // Same angle as faceSide in Row, worked out again from perp, so that props can face away
        // from the road.
        var sideYaw = MathF.Atan2(perp.X, perp.Z) * Angles.Rad2Deg;
        switch (n)
        {
            case 0:
            {
                // The crashed car beside the first spot; its driver's door is jammed until it is cut off.
                var car = CityPrefabs.ParkedCar("CrashedCar", siteGroup, wp0 + perp * 2.6f, plan.RoadYaw + 8f, Palette.Get("CarBlue", new Color(0.2f, 0.35f, 0.75f)));
                CityPrefabs.ParkedCar("OtherCar", siteGroup, wp0 + perp * 3f + along * 6f, plan.RoadYaw + 70f, Palette.Get("CarRed", new Color(0.8f, 0.15f, 0.15f)));
                // The door node stands 1 nearer to the road than the car's centre. It carries the
                // animator, while the visible panel is a child that can be hidden without removing
                // the node.
                var door = Make.Node("CarDoor", siteGroup, wp0 + perp * 1.6f, plan.RoadYaw);
                var animator = door.AddComponent<Animator>();
                animator.Controller = new AnimatorController("CarDoor").AddBool("OpenDoor");
                var jammed = Make.Node("JammedDoor", door);
                Make.Box(jammed, Palette.Get("CarBlue", new Color(0.2f, 0.35f, 0.75f)), new Vector3(0f, 0.9f, 0f), new Vector3(0.08f, 1.0f, 1.2f), isStatic: false);
                // The same door lying flat near the first spot, hidden at first so that it isn't
                // seen while the jammed one is still in place.
                var cutOff = Make.Hidden("DoorOnGround", siteGroup, wp0 + perp * 0.2f - along * 1.5f, plan.RoadYaw + 30f);
                Make.Box(cutOff, Palette.Get("CarBlue", new Color(0.2f, 0.35f, 0.75f)), new Vector3(0f, 0.05f, 0f), new Vector3(1.0f, 0.08f, 1.2f), isStatic: false);
                // Order: 0 door node, 1 car, 2 jammed panel, 3 panel on the ground. Inserting an
                // entry in the middle shifts the meaning of those after it.
                row.Objects.AddRange([door, car, jammed, cutOff]);
                // Replaces the roadside position from Row: the driver sits inside the car, 0.55
                // above the ground, at (9.4, 0.55, -40).
                row.Patient.Transform.Position = wp0 + perp * 2.4f + new Vector3(0f, 0.55f, 0f);
                break;
            }
            case 2:
                // One stall behind WP0 and one behind WP1, matching the first and second burning
                // stall in the step texts.
                Stall(siteGroup, "Stall0", wp0 + perp * 3f, sideYaw);
                Stall(siteGroup, "Stall1", wp0 + along * 6f + perp * 3f, sideYaw);
                // Fires stand 0.4 nearer to the road than the stalls' centres, so they burn at the
                // front. Entry 0 belongs to WP0 and entry 1 to WP1.
                row.Objects.Add(CityPrefabs.Fire("Fire0", siteGroup, wp0 + perp * 2.6f, 1.2f));
                row.Objects.Add(CityPrefabs.Fire("Fire1", siteGroup, wp0 + along * 6f + perp * 2.6f, 1.2f));
                CylinderProp(siteGroup, wp0 + perp * 2f - along * 2f);
                break;
            case 5:
            {
                // The fuel depot the missiles hit: a scorched tank and a broken shed behind the fire.
                var depot = Make.Node("FuelDepot", siteGroup, wp0 + along * 6f + perp * 5.5f, plan.RoadYaw);
                Make.Shape(depot, ShapeKind.Cylinder, Palette.Get("DepotTank", new Color(0.78f, 0.78f, 0.74f)), new Vector3(0f, 1.8f, 0f), new Vector3(4f, 3.6f, 4f));
                Make.Box(depot, Palette.Get("Scorch", new Color(0.18f, 0.16f, 0.15f)), new Vector3(0f, 3.7f, 0f), new Vector3(3.2f, 0.2f, 3.2f), isStatic: false);
                Make.Box(depot, Palette.Wood, new Vector3(4.5f, 1.2f, -1f), new Vector3(3f, 2.4f, 2.5f), isStatic: false);
                Make.Shape(depot, ShapeKind.Box, Palette.DarkRoof, new Vector3(4.2f, 2.5f, -1f), new Vector3(3.4f, 0.2f, 2.9f), rotation: Angles.Euler(0f, 0f, 14f));
                // Burns between WP1 and the depot, at (-94, 0, 90), while the guard lies 6 back
                // near WP0 at (-100, 0, 88.4).
                row.Objects.Add(CityPrefabs.Fire("Fire0", siteGroup, wp0 + along * 6f + perp * 3f, 1.4f));
                break;
            }
            case 9:
            {
                // Placed by WP1, so the wreck and its fire are about 6 down the road from the
                // pilot, who lies by WP0.
                var wreck = Make.Node("HelicopterWreck", siteGroup, wp0 + along * 6f + perp * 4.5f, plan.RoadYaw + 25f);
                var olive = Palette.Get("Heli", new Color(0.85f, 0.85f, 0.2f));
                Make.Shape(wreck, ShapeKind.Capsule, olive, new Vector3(0f, 1.2f, 0f), new Vector3(2.2f, 4.5f, 2.2f), rotation: Angles.Euler(90f, 0f, 12f));
                Make.Box(wreck, olive, new Vector3(0f, 1.4f, -4f), new Vector3(0.4f, 0.5f, 4f), isStatic: false);
                Make.Box(wreck, Palette.Metal, new Vector3(1.5f, 0.3f, 0.5f), new Vector3(6f, 0.1f, 0.3f), isStatic: false);
                row.Objects.Add(CityPrefabs.Fire("Fire0", siteGroup, wp0 + along * 6f + perp * 3f, 1.2f));
                // A template rather than an object placed in the scene; it follows the fire in
                // Objects, as entry 1.
                var cone = SceneObject.CreateTemplate("TrafficCone");
                CityPrefabs.TrafficCone("Cone", cone, Vector3.Zero);
                row.Objects.Add(cone);
                // Taking SpotOffset off again leads back to the road's centre, then 12 back along
                // it: (80, 0, -62).
                var behind = wp0 - perp * SpotOffset - along * 12f;
                // Three spots in a row across the road, 3.2 apart: ConeSpot0 at x 76.8, ConeSpot1
                // at 80 and ConeSpot2 at 83.2. They go under Points, not under the hidden site.
                for (var i = -1; i <= 1; i++)
                    row.PatientVlc.Add(Make.Node($"ConeSpot{i + 1}", siteGroup.Parent!.FindChild("Points")!, behind + perp * (3.2f * i), plan.RoadYaw));
                break;
            }
            case 15 or 17:
            {
                // Throws if the plan has no OnFootGoal, so a slot added to this case must set one.
                var goal = plan.OnFootGoal!.Value;
                // Parented to the slot instead of the site, so the finale doesn't depend on the
                // site being shown. It is entry 0 of Objects.
                row.Objects.Add(EndSequences.Finale("Finale", siteGroup.Parent!, new Vector3(goal.X, 0f, goal.Y)));
                if (n == 15)
                {
                    // Written in world axes, which fits only because slot 15's road has yaw 0 and
                    // side 1. The fence runs at x 309 from z 20 to 30, and the sheep lies right
                    // beside it at x 308.4.
                    CityPrefabs.Fence("BrokenFence", siteGroup, new Vector2(wp0.X + 2f, wp0.Z - 5f), new Vector2(wp0.X + 2f, wp0.Z + 5f));
                }
                else
                {
                    // The vet's cottage the cat is carried to, just beyond the goal.
                    CityPrefabs.House("VetCottage", siteGroup, new Vector3(goal.X - 5f, 0f, goal.Y + 4f), 180f, new Vector3(6f, 3.2f, 5f),
                        Palette.Get("CottageWall", new Color(0.96f, 0.90f, 0.78f)));
                }
                break;
            }
            case 3:
            {
                var tower = Make.Node("RadioTower", siteGroup, wp0 + perp * 6f);
                // Four legs a quarter turn apart on a circle of radius 1.2. Each is 24 high and
                // centred at 12, so it reaches from the ground to just under the lamp.
                for (var i = 0; i < 4; i++)
                {
                    var a = i * 90f * Angles.Deg2Rad;
                    Make.Shape(tower, ShapeKind.Cylinder, Palette.HospitalRed, new Vector3(MathF.Cos(a) * 1.2f, 12f, MathF.Sin(a) * 1.2f), new Vector3(0.2f, 24f, 0.2f));
                }
                Make.Shape(tower, ShapeKind.Sphere, Palette.Get("TowerLight", new Color(1f, 0.2f, 0.2f), emissive: true), new Vector3(0f, 24.5f, 0f), new Vector3(0.8f, 0.8f, 0.8f));
                break;
            }
            case 4:
            {
                // Row finds this object by the name "Truck" to tie it to the incident, so the two
                // strings must stay equal.
                var truck = Make.Node("Truck", siteGroup, wp0 + perp * 1.5f + along * 8f, plan.RoadYaw + 5f);
                Make.Box(truck, Palette.Get("TruckCab", new Color(0.9f, 0.5f, 0.1f)), new Vector3(0f, 1.5f, 3.5f), new Vector3(2.4f, 2.4f, 2.2f), isStatic: false);
                Make.Box(truck, Palette.Get("TruckBox", new Color(0.75f, 0.75f, 0.7f)), new Vector3(0f, 1.9f, -1.5f), new Vector3(2.5f, 3f, 7f), isStatic: false);
                // Turned 90 degrees about z so that this wheel stands on its rim; the next one has
                // no rotation and therefore lies flat on the ground beside the lorry.
                Make.Shape(truck, ShapeKind.Cylinder, Palette.Tyre, new Vector3(-1.3f, 0.5f, -3f), new Vector3(1f, 0.4f, 1f), rotation: Angles.Euler(0f, 0f, 90f));
                Make.Shape(truck, ShapeKind.Cylinder, Palette.Tyre, new Vector3(1.6f, 0.15f, -4.5f), new Vector3(1f, 0.3f, 1f));
                break;
            }
        }
    }

    /// <summary>
    /// The four parts use local coordinates around the given ground point, so the yaw turns
    /// counter, awning and posts together.
    /// </summary>
    private static void Stall(SceneObject parent, string name, Vector3 at, float yaw)
    {
        var stall = Make.Node(name, parent, at, yaw);
        Make.Box(stall, Palette.Wood, new Vector3(0f, 0.5f, 0f), new Vector3(2.6f, 1f, 1.4f), isStatic: false);
        Make.Box(stall, Palette.Get("Awning", new Color(0.9f, 0.3f, 0.3f)), new Vector3(0f, 2.3f, 0f), new Vector3(3f, 0.1f, 2f), isStatic: false);
        Make.Shape(stall, ShapeKind.Cylinder, Palette.Wood, new Vector3(-1.3f, 1.2f, 0.7f), new Vector3(0.1f, 2.3f, 0.1f));
        Make.Shape(stall, ShapeKind.Cylinder, Palette.Wood, new Vector3(1.3f, 1.2f, 0.7f), new Vector3(0.1f, 2.3f, 0.1f));
    }

    private static void CylinderProp(SceneObject parent, Vector3 at)
    {
        var gas = Make.Node("GasCylinder", parent, at);
        Make.Shape(gas, ShapeKind.Cylinder, Palette.HospitalRed, new Vector3(0f, 0.5f, 0f), new Vector3(0.4f, 1f, 0.4f));
    }

    /// <summary>A short stand-in incident: a view of the site with a caption, and the call button that starts the mission.</summary>
    private static (SceneObject CutScene, SceneObject CallButton) PlaceholderIncident(SlotPlan plan, SceneObject slot, HudParts hud, GameManager g,
        Vector3 lookAt, Vector3 cameraAt)
    {
        // Hidden along with its camera and caption, which are its children, until the incident is
        // started.
        var cut = Make.Hidden("CutScene", slot);
        // The caller passes a point 6 back along the road and 5 towards it from the casualty;
        // raised by 3, the camera looks down at the scene.
        var cam = Make.Node("IncidentCamera", cut, cameraAt + new Vector3(0f, 3f, 0f));
        cam.Transform.LookAt(lookAt);
        cam.AddComponent<Camera>().Depth = 5f;
        var caption = UiPrefabs.Canvas("IncidentCaption", 15, cut);
        UiPrefabs.Panel(caption, "Strip", UiPrefabs.Top, new Vector2(0f, -150f), new Vector2(900f, 120f), new Color(0.55f, 0.05f, 0.05f, 0.85f));
        UiPrefabs.Text(caption, "Emergency", "EMERGENCY CALL", UiPrefabs.Top, new Vector2(0f, -118f), new Vector2(880f, 44f), 34, bold: true);
        UiPrefabs.Text(caption, "What", plan.Name, UiPrefabs.Top, new Vector2(0f, -170f), new Vector2(880f, 44f), 30);
        // Lives under the shared panels, not under the cutscene, so the slot number in its name
        // keeps the buttons apart, as in CallButton07. Pressing it calls skip on the game manager.
        var call = UiPrefabs.Button(hud.Panels, $"CallButton{plan.Slot:00}", "Answer the call", UiPrefabs.Bottom, new Vector2(0f, 140f), new Vector2(400f, 110f),
            UiPrefabs.ButtonGreen, new MethodBinding(g, nameof(GameManager.skip))).Object;
        // Hiding the cutscene doesn't cover this button, as it has another parent, so it is hidden
        // by itself and then listed on the cutscene's component.
        call.Hide();
        cut.AddComponent<OnOffObjects>().objects = [call];
        return (cut, call);
    }

    /// <summary>A line of glowing chevrons along a route, hidden until the mission shows it.</summary>
    private static SceneObject RouteGuide(string name, SceneObject parent, IReadOnlyList<Vector2> route)
    {
        var guide = Make.Hidden(name, parent);
        // Handles one straight leg at a time; a route with fewer than two points leaves the guide
        // empty.
        for (var i = 0; i + 1 < route.Count; i++)
        {
            var a = route[i];
            var b = route[i + 1];
            var d = b - a;
            var length = d.Length();
            // Two ends that meet Main Road at the same place give the same corner twice. Skipping
            // that leg avoids a division by zero.
            if (length < 1f) continue;
            var dir = d / length;
            // The pitch of 90 tips the cone over from upright, and the yaw turns it along the leg.
            // The Y of these vectors is world z, so a leg towards +x gives 90.
            var rot = Angles.Euler(90f, MathF.Atan2(dir.X, dir.Y) * Angles.Rad2Deg, 0f);
            // Starts 4 into the leg, repeats each 12 and stays more than 2 short of the end, which
            // keeps corners clear. A leg of 40 gets chevrons at 4, 16 and 28; a leg of 6 or less
            // gets none.
            for (var s = 4f; s < length - 2f; s += 12f)
            {
                var p = a + dir * s;
                Make.Shape(guide, ShapeKind.Cone, Palette.Guide, new Vector3(p.X, 0.35f, p.Y), new Vector3(1.2f, 1.6f, 0.3f), rotation: rot);
            }
        }
        return guide;
    }
}
