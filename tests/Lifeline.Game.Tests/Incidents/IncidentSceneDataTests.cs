/*
 * Checks what the built incident scenes contain and how their actors move, mostly for slots 4
 * (tyre blast) and 11 (zebra). The first tests look at the slot table and at the call button
 * before the incident starts. The others run the fixture to chosen game seconds and compare
 * cameras, poses, positions and visibility there. RunTo moves forward only, so the times within a
 * test must rise. Positions are compared either in the cut scene's own space or against a casualty
 * that the fixture places beside the road.
 */
using System.Numerics;
using Lifeline.Engine.Animation;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Rendering;
using Lifeline.Engine.Ui;
using Lifeline.Game.Common;
using Lifeline.Game.Incidents;
using Lifeline.Game.Scenes;
using Lifeline.Game.Scenes.Incidents;

namespace Lifeline.Game.Tests.Incidents;

/// <summary>The scene data of the incidents: the slot table, the call button rules, cameras and actors.</summary>
public class IncidentSceneDataTests
{
    [Fact]
    public void Every_level_slot_names_its_incident_and_only_the_built_ones_return_a_scene()
    {
        var host = GameHost.Create();
        // The position in the list is the slot number, so reordering the names would give slots
        // the wrong incident.
        Assert.Equal(new[]
        {
            "CutScene_Accident", "JoggingCutScene", "CutScene_Fire", "TowerShockScene", "TruckBlast_CutS",
            "BombAttackScene", "DogAttackScene", "CutScene2", "Shooting", "CutScene_HeliCopter",
            "CutSceneBeariLL", "CutSceneZebraiLL", "CutSceneTigeriLL", "TigerAtkHerun", "TigerLionFight",
            "SheepStuck", "BearAccidentScene", "CatAccidentScene", "CrocoAccidentScene", "AnimalShootScene",
        }, IncidentScenes.SlotIncidents);
        host.LoadScene("slots", () =>
        {
            for (var slot = 0; slot < 20; slot++)
            {
                var parts = IncidentScenes.Build(new IncidentSlot { Slot = slot });
                Assert.Equal(slot is 4 or 11, parts != null);
                // IsBuilt has to agree with Build for each slot, since a caller may ask one before
                // using the other.
                Assert.Equal(slot is 4 or 11, IncidentScenes.IsBuilt(slot));
                if (parts != null) Assert.Equal(IncidentScenes.SlotIncidents[slot], parts.CutScene.GetComponent<Component>()!.GetType().Name);
            }
            // Slot 20 is the first beyond the table and has to give null, not an exception.
            Assert.Null(IncidentScenes.Build(new IncidentSlot { Slot = 20 }));
        });
    }

    [Theory]
    [InlineData(4, typeof(AttendCall_TruckBlast))]
    [InlineData(11, typeof(AttendCall_ZebraiLL))]
    public void The_call_button_has_a_holder_of_its_own_carries_its_dialogue_and_is_bound_to_it(int slot, Type dialogueType)
    {
        var host = GameHost.Create();
        // The incident is not started, so the checks see the scene as it was built, with cut scene
        // and button hidden.
        var f = IncidentFixture.Load(host, slot, start: false);
        Assert.False(f.CutScene.ActiveSelf);
        Assert.False(f.CallButton.ActiveSelf);
        var holder = f.CallButton.Parent!;
        Assert.Same(f.Hud, holder.Parent);
        // Being the holder's single child matters because the tyre blast hides the whole holder at
        // mission start, and anything else in it would vanish too.
        Assert.Single(holder.Children);
        var dialogue = Assert.IsAssignableFrom<CallDialogue>(f.CallButton.GetComponent(dialogueType));
        var click = Assert.Single(f.CallButton.GetComponent<Button>()!.OnClick);
        // The click is stored as a target and a method name. Resolves confirms that the name leads
        // to a method, which a renamed AttendCall could otherwise break unnoticed.
        Assert.Same(dialogue, click.Target);
        Assert.Equal(nameof(CallDialogue.AttendCall), click.Method);
        Assert.True(click.Resolves);
        foreach (var panel in new[] { dialogue.First, dialogue.Second })
        {
            Assert.False(panel.ActiveSelf);
            // As children of the button the panels can show only while it is active, so hiding the
            // button takes them away as well.
            Assert.Same(f.CallButton, panel.Parent);
            Assert.False(string.IsNullOrWhiteSpace(panel.FindChild("Words")!.GetComponent<Label>()!.Text));
        }
        // Hidden objects have to be included because the button is still switched off here.
        Assert.False(string.IsNullOrWhiteSpace(f.CallButton.GetComponentInChildren<Label>(includeHidden: true)!.Text));
    }

    /// <summary>
    /// The zebra's times close in on its one cut, between 12.4 and 12.6 s. The tyre blast is
    /// sampled within its shots, whose order is 0, 1, 3, 2, 4 and then the police view. The last
    /// sample of each shows that the final camera stays on.
    /// </summary>
    public static TheoryData<int, (double At, string Camera)[]> CameraCuts => new()
    {
        { 11, new[] { (1.0, "ZebraCam"), (12.4, "ZebraCam"), (12.6, "Dcam"), (40.0, "Dcam") } },
        { 4, new[] { (1.0, "Cam0Highway"), (6.0, "Cam1Roadside"), (16.0, "Cam3Ahead"), (24.0, "Cam2Blowout"), (33.0, "Cam4Road"), (43.0, "PoliceView"), (60.0, "PoliceView") } },
    };

    [Theory]
    [MemberData(nameof(CameraCuts))]
    public void The_cameras_take_the_screen_in_their_order(int slot, (double At, string Camera)[] cuts)
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var f = IncidentFixture.Load(host, slot);
        // This camera stands in the scene during the whole incident, so each check also shows that
        // the incident's camera wins over it. After the skip it is the one that must take over.
        var gameplay = new SceneObject("GameplayCamera").AddComponent<Camera>();
        foreach (var (at, camera) in cuts)
        {
            f.RunTo(at);
            Assert.Equal(camera, Camera.Current!.Object.Name);
        }
        f.Skip();
        Assert.Same(gameplay, Camera.Current);
    }

    [Fact]
    public void The_zebra_stands_trots_to_the_site_staggers_and_dies_lying_on_its_side()
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var f = IncidentFixture.Load(host, 11);
        var zebra = f.Actor("Zebra");
        var clips = zebra.GetComponent<ClipPlayer>()!;
        var start = zebra.Transform.LocalPosition;
        // The zebra stands still until just before 2 s, so its position must match the start
        // exactly, without a tolerance.
        f.RunTo(1.9);
        Assert.Equal(start, zebra.Transform.LocalPosition);
        f.RunTo(5);
        Assert.Equal("Trot", clips.PlayingClip);
        Assert.InRange(zebra.Transform.LocalPosition.Z, start.Z + 3f, start.Z + 9f);
        f.RunTo(9);
        Assert.Equal("Hit Left", clips.PlayingClip);
        f.RunTo(13);
        // Turns the upright axis by the zebra's rotation. Standing gives a Y of 1 and lying on its
        // side gives 0; the limit of 0.05 allows a tilt of about 3 degrees.
        var lying = Vector3.Transform(Vector3.UnitY, zebra.Transform.LocalRotation);
        Assert.True(MathF.Abs(lying.Y) < 0.05f, $"the zebra's up axis is {lying}");
        // The fixture moves and turns the site, so the body is brought back into the cut scene's
        // space before it is compared with DefaultRest. Height is dropped because just the place
        // on the ground matters.
        var body = f.CutScene.Transform.InverseTransformPoint(zebra.FindChild("Body")!.Transform.Position);
        Assert.True(Vector3.Distance(body with { Y = 0f }, ZebraIllScene.DefaultRest) < 0.3f, $"the zebra rests at {body}");
        f.RunTo(40);
        Assert.True(MathF.Abs(Vector3.Transform(Vector3.UnitY, zebra.Transform.LocalRotation).Y) < 0.05f);
    }

    [Fact]
    public void The_bystander_is_in_view_from_the_start_and_checks_in_the_order_1_0_1_2()
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var f = IncidentFixture.Load(host, 11);
        var dost = f.Actor("Dost");
        var seen = new List<int>();
        while (f.Since < 30)
        {
            Assert.True(dost.ActiveInHierarchy);
            var v = dost.GetComponent<Animator>()!.GetInteger(AnimParams.Checking);
            // Notes a value only when it differs from the last one, so frames reading 1, 1, 0, 0,
            // 1, 2 become 1, 0, 1, 2. The count is tested first because an empty list has no last
            // element.
            if (seen.Count == 0 || seen[^1] != v) seen.Add(v);
            host.Frame();
        }
        Assert.Equal(new[] { 1, 0, 1, 2 }, seen);
        Assert.Equal("Examine", dost.GetComponent<Animator>()!.CurrentState);
    }

    [Fact]
    public void The_tyre_blows_off_and_stays_behind_while_the_truck_drives_on_and_the_passenger_is_thrown_out()
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var f = IncidentFixture.Load(host, 4);
        var truck = f.Actor("Truck");
        var tyre = f.Actor("TyreRL");
        var passenger = f.Actor("Passenger");
        // One step before the blast at 25 s the tyre must still hang on the truck and the
        // passenger be hidden.
        f.RunTo(24.9);
        Assert.Same(truck, tyre.Parent);
        Assert.False(passenger.ActiveSelf);
        f.RunTo(25);
        Assert.Null(tyre.Parent);
        Assert.True(tyre.GetComponent<Animator>()!.GetBool(TruckBlast_CutS.TyreOut));
        var tyreAt = tyre.Transform.Position;
        var truckAt = truck.Transform.Position;
        f.RunTo(28);
        // The tyre's root stays where it came off. Its flight is played on the "Wheel" child,
        // whose local position is checked below.
        Assert.Equal(tyreAt, tyre.Transform.Position);
        Assert.True(Vector3.Distance(truckAt, truck.Transform.Position) > 10f);
        Assert.Equal(TruckBlast_CutS.TyreOut, tyre.GetComponent<Animator>()!.CurrentState);
        Assert.True(Vector3.Distance(Vector3.Zero, tyre.FindChild("Wheel")!.Transform.LocalPosition) > 3f);
        f.RunTo(29);
        Assert.True(passenger.ActiveInHierarchy);
        // Without a parent he no longer moves with the truck, so he lies at the same spot until 45
        // s.
        Assert.Null(passenger.Parent);
        var lyingAt = passenger.Transform.Position;
        f.RunTo(45);
        Assert.Equal(lyingAt, passenger.Transform.Position);
        // The spline keeps its pace only roughly, so the lorry may be a little behind its mark at 29 s.
        var landed = f.CutScene.Transform.InverseTransformPoint(lyingAt) with { Y = 0f };
        Assert.True(Vector3.Distance(landed, new Vector3(6f, 0f, 0f)) < 0.5f, $"the passenger landed at {landed}");
        f.RunTo(46);
        Assert.False(passenger.ActiveSelf);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_callers_and_doctors_phone_pose_follows_their_call_parameter()
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var f = IncidentFixture.Load(host, 4);
        // Half a second after the button is due at 46 s, so it can be clicked.
        f.RunTo(46.5);
        var policeman = f.Actor("PoliceMan");
        var phone = policeman.FindChild("Body/ArmR/Phone")!;
        // The phone is hidden by a scale of zero and not by switching it off, so ActiveSelf would
        // tell nothing here.
        Assert.Equal(Vector3.Zero, phone.Transform.LocalScale);
        host.Click(f.CallButton);
        host.RunFrames(2);
        Assert.Equal("Phone", policeman.GetComponent<Animator>()!.CurrentState);
        Assert.Equal(Vector3.One, phone.Transform.LocalScale);
        // The tyre blast's call lasts 31 game seconds, so 26 s after the press the policeman has
        // hung up but the mission has not yet started.
        f.RunTo(46.5 + 26);
        Assert.Equal("HungUp", policeman.GetComponent<Animator>()!.CurrentState);
        Assert.Equal(Vector3.Zero, phone.Transform.LocalScale);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(11)]
    public void An_incident_runs_to_mission_start_without_a_warning(int slot)
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var f = IncidentFixture.Load(host, slot);
        Assert.True(host.RunUntil(() => f.CallButton.ActiveInHierarchy, 60f));
        host.Click(f.CallButton);
        // The probe counts how often the instruction panel is shown, and its first showing marks
        // mission start.
        Assert.True(host.RunUntil(() => f.MissionStarts.Shown > 0, 60f));
        Assert.Empty(Log.AtLeast(LogLevel.Warning));
    }

    [Fact]
    public void The_zebra_comes_to_rest_on_the_casualty_which_stays_hidden_until_mission_start()
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        // The point is relative to the site; the fixture turns it by 30 degrees and adds the
        // site's position. The zebra has to end there instead of at its default rest.
        var f = IncidentFixture.Load(host, 11, patientAt: new Vector3(8.4f, 0f, 1f));
        var patient = f.Patient!;
        f.RunTo(20);
        Assert.False(patient.ActiveSelf);
        var body = f.Actor("Zebra").FindChild("Body")!.Transform.Position;
        Assert.True(Vector3.Distance(body with { Y = 0f }, patient.Transform.Position with { Y = 0f }) < 0.3f, $"the zebra rests at {body}");
        f.Skip();
        Assert.True(patient.ActiveInHierarchy);
    }

    [Fact]
    public void The_passenger_lands_on_the_casualty_and_hands_over_to_it_when_the_doctor_comes()
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var f = IncidentFixture.Load(host, 4, patientAt: new Vector3(-8.4f, 0f, 0f));
        var patient = f.Patient!;
        var passenger = f.Actor("Passenger");
        f.RunTo(28.9);
        Assert.False(patient.ActiveSelf);
        f.RunTo(29);
        Assert.True(passenger.ActiveInHierarchy);
        // The patient's height is already 0, because the site lies at height 0 and is turned only
        // about the vertical axis. So just the passenger's height has to be dropped.
        Assert.True(Vector3.Distance(passenger.Transform.Position with { Y = 0f }, patient.Transform.Position) < 0.5f);
        Assert.False(patient.ActiveSelf);
        // At 46 s, when the doctor comes, the two change places, so the victim is not seen twice.
        // The later skip must leave the casualty showing.
        f.RunTo(46);
        Assert.False(passenger.ActiveSelf);
        Assert.True(patient.ActiveInHierarchy);
        f.Skip();
        Assert.True(patient.ActiveInHierarchy);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// For the tyre blast, 10 s is before the passenger appears and 35 s is after he has been
    /// thrown out and detached. The zebra is skipped while it trots.
    /// </summary>
    [Theory]
    [InlineData(4, 10.0)]
    [InlineData(4, 35.0)]
    [InlineData(11, 5.0)]
    public void A_skipped_incident_leaves_the_casualty_in_view_and_its_own_victim_gone(int slot, double skipAt)
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var f = IncidentFixture.Load(host, slot, patientAt: new Vector3(8.4f, 0f, 0f));
        f.RunTo(skipAt);
        f.Skip();
        Assert.True(f.Patient!.ActiveInHierarchy);
        // A detached passenger is no longer below the cut scene, but Actor then searches all
        // objects by name and still finds him.
        var victim = f.Actor(slot == 4 ? "Passenger" : "Zebra");
        Assert.False(victim.ActiveInHierarchy);
    }
}
