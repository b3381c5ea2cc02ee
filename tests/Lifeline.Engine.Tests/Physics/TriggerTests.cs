/*
 * Checks when trigger zones send enter, stay and exit, to whom, and for which pairs of shapes. A
 * test places a zone and another collider, attaches EventRecorders, moves or switches something,
 * runs frames and compares the recorded strings in order. Most tests set the host's FrameTime to
 * Time.FixedStep, so that one frame is one physics step and the events can be counted exactly.
 * Changes made between frames become events only when the next step runs.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Physics;

namespace Lifeline.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Well clear of the zone, which ends at x = 2, while the ball of radius 0.5 here begins at
    /// 9.5.
    /// </summary>
    private static readonly Vector3 Outside = new(10f, 0f, 0f);

    /// <summary>A 4 x 2 x 4 trigger zone at the origin and a player ball (kinematic body) outside it, both recorded.</summary>
    private static (BoxCollider Zone, EventRecorder ZoneLog, SphereCollider Player, EventRecorder PlayerLog) ZoneAndPlayer()
    {
        // The zone is created before the player, so it is also the first of the two to register.
        var zone = Shapes.Box("Zone", Vector3.Zero, new Vector3(4f, 2f, 4f), trigger: true);
        var zoneLog = zone.Recorder();
        var player = Shapes.Ball("Player", Outside);
        player.WithBody(kinematic: true);
        var playerLog = player.Recorder();
        return (zone, zoneLog, player, playerLog);
    }

    /// <summary>
    /// Builds an expected log: first once, each the given number of times, then last unless it is
    /// null. Repeat("enter:Player", "stay:Player", 5, "exit:Player") gives seven entries.
    /// </summary>
    private static string[] Repeat(string first, string each, int times, string? last = null)
    {
        var list = new List<string> { first };
        list.AddRange(Enumerable.Repeat(each, times));
        if (last != null) list.Add(last);
        return list.ToArray();
    }

    [Fact]
    public void A_body_entering_staying_in_and_leaving_a_zone_gives_enter_then_one_stay_per_step_then_exit_to_both_sides()
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        var (_, zoneLog, player, playerLog) = ZoneAndPlayer();
        var body = player.GetComponent<RigidBody>()!;
        // A step with the player outside shows that the log starts empty, so the later enter comes
        // from the move.
        host.Frame();
        Assert.Empty(zoneLog.Events);

        // MovePosition takes effect in the next step, so the following frame sends the enter.
        // Three more frames and the two after the small move, which stays inside the zone, make
        // the five stays.
        body.MovePosition(Vector3.Zero);
        host.Frame();
        host.RunFrames(3);
        body.MovePosition(new Vector3(1f, 0f, 0f));
        host.RunFrames(2);
        body.MovePosition(Outside);
        host.Frame();
        // Further steps outside must add nothing, neither a second exit nor a late stay.
        host.RunFrames(3);

        Assert.Equal(Repeat("enter:Player", "stay:Player", 5, "exit:Player"), zoneLog.Events);
        Assert.Equal(Repeat("enter:Zone", "stay:Zone", 5, "exit:Zone"), playerLog.Events);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// FrameTime keeps its default here, so frames and steps run at different rates. One stay per
    /// frame after the enter would give 29 instead of 24.
    /// </summary>
    [Fact]
    public void Stays_come_once_per_physics_step_not_once_per_frame()
    {
        var host = GameHost.Create();
        var (_, zoneLog, player, _) = ZoneAndPlayer();
        player.Transform.Position = Vector3.Zero;
        // 30 frames of 1/60 s are 0.5 s: 25 physics steps, the first of which sends the enter.
        host.RunFrames(30);
        Assert.Equal(1, zoneLog.Count("enter"));
        Assert.Equal(24, zoneLog.Count("stay"));
    }

    /// <summary>
    /// Neither object has a RigidBody, so the move is made through the transform alone and the step
    /// has to notice the new position. One frame per move leaves no room for a stay between enter
    /// and exit.
    /// </summary>
    [Fact]
    public void An_object_teleported_into_a_zone_gets_enter_and_teleported_out_gets_exit_without_any_body()
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        var zone = Shapes.Box("Zone", Vector3.Zero, new Vector3(4f, 2f, 4f), trigger: true);
        var zoneLog = zone.Recorder();
        var crate = Shapes.Box("Crate", Outside);
        host.Frame();

        crate.Transform.Position = new Vector3(1f, 0f, 1f);
        host.Frame();
        Assert.Equal(new[] { "enter:Crate" }, zoneLog.Events);

        crate.Transform.Position = Outside;
        host.Frame();
        Assert.Equal(new[] { "enter:Crate", "exit:Crate" }, zoneLog.Events);
    }

    [Fact]
    public void A_zone_moved_onto_a_resting_object_gets_enter()
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        var zone = Shapes.Box("Zone", Outside, new Vector3(4f, 2f, 4f), trigger: true);
        var zoneLog = zone.Recorder();
        var parent = new SceneObject("Truck");
        // The parent is put where the zone is before the two are joined, so the zone has no offset
        // from it and lands on the patient when the parent moves to the origin.
        parent.Transform.Position = Outside;
        zone.Object.SetParent(parent);
        Shapes.Box("Patient", Vector3.Zero);
        host.Frame();
        Assert.Empty(zoneLog.Events);

        // The zone rides on its parent: moving the parent moves the zone.
        parent.Transform.Position = Vector3.Zero;
        host.Frame();
        Assert.Equal(new[] { "enter:Patient" }, zoneLog.Events);
    }

    /// <summary>
    /// The rows switch off the player's object, an ancestor of it, or only its collider; all three
    /// must end the pair silently, without an exit.
    /// </summary>
    [Theory]
    [InlineData("object")]
    [InlineData("parent")]
    [InlineData("collider")]
    public void A_side_that_goes_away_inside_a_zone_gets_nothing_more_and_coming_back_inside_enters_again(string how)
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        var (_, zoneLog, player, playerLog) = ZoneAndPlayer();
        var holder = new SceneObject("Holder");
        player.Object.SetParent(holder);
        // Set after the reparenting, so the player is inside the zone whichever way it is switched
        // off later.
        player.Transform.Position = Vector3.Zero;
        host.RunFrames(2);
        Assert.Equal(new[] { "enter:Player", "stay:Player" }, zoneLog.Events);

        void Switch(bool on)
        {
            switch (how)
            {
                case "object": player.Object.SetActive(on); break;
                case "parent": holder.SetActive(on); break;
                default: player.Enabled = on; break;
            }
        }

        Switch(false);
        // Three steps while switched off leave both logs as they were: no stay for a missing
        // partner and no exit on either side.
        host.RunFrames(3);
        Assert.Equal(new[] { "enter:Player", "stay:Player" }, zoneLog.Events);
        Assert.Equal(new[] { "enter:Zone", "stay:Zone" }, playerLog.Events);

        // The player has not moved, yet the pair must have been forgotten: the step reports a new
        // enter, not a further stay.
        Switch(true);
        host.Frame();
        Assert.Equal(new[] { "enter:Player", "stay:Player", "enter:Player" }, zoneLog.Events);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// At both steps the player is active and inside, so comparing overlaps alone would give a
    /// stay. The second enter requires the hide in between to end the pair at once.
    /// </summary>
    [Fact]
    public void A_collider_hidden_and_shown_again_between_two_steps_counts_as_entering_anew()
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        var (_, zoneLog, player, _) = ZoneAndPlayer();
        player.Transform.Position = Vector3.Zero;
        host.Frame();
        player.Object.Hide();
        player.Object.Show();
        host.Frame();
        Assert.Equal(new[] { "enter:Player", "enter:Player" }, zoneLog.Events);
    }

    [Fact]
    public void An_object_shown_inside_a_zone_gets_enter()
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        var (_, zoneLog, player, playerLog) = ZoneAndPlayer();
        player.Transform.Position = Vector3.Zero;
        // Hidden before the first step, the player is never seen inside, so the three frames
        // record nothing and the enter comes only with the step after Show.
        player.Object.Hide();
        host.RunFrames(3);
        Assert.Empty(zoneLog.Events);

        player.Object.Show();
        host.Frame();
        Assert.Equal(new[] { "enter:Player" }, zoneLog.Events);
        Assert.Equal(new[] { "enter:Zone" }, playerLog.Events);
    }

    [Theory]
    [InlineData("zone")]
    [InlineData("player")]
    public void A_destroyed_side_gets_no_exit_and_its_partner_no_more_stays(string victim)
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        var (zone, zoneLog, player, playerLog) = ZoneAndPlayer();
        player.Transform.Position = Vector3.Zero;
        host.Frame();

        // Destroyed between steps while the pair is overlapping. The survivor's log must also stop
        // at its enter, which is why both logs are compared after three more steps.
        SceneObject.Destroy(victim == "zone" ? zone.Object : player.Object);
        host.RunFrames(3);

        Assert.Equal(new[] { "enter:Player" }, zoneLog.Events);
        Assert.Equal(new[] { "enter:Zone" }, playerLog.Events);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData("zone")]
    [InlineData("player")]
    public void A_callback_that_destroys_a_side_during_enter_is_safe_and_stops_the_rest_of_that_pairs_events(string victim)
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        // The zone registers first, so its object hears the event first: the destroyer, then a second listener.
        var zone = Shapes.Box("Zone", Vector3.Zero, new Vector3(4f, 2f, 4f), trigger: true);
        var destroyer = zone.Recorder();
        var laterOnZone = zone.Recorder();
        var player = Shapes.Ball("Player", Vector3.Zero);
        var playerLog = player.Recorder();
        // During runs after the recorder has written its entry, so the destroyer keeps its own
        // enter. Everything that would follow for the pair is dropped: the second listener on the
        // zone, even when only the player is destroyed, and the player's side.
        destroyer.During = (_, other) => SceneObject.Destroy(victim == "zone" ? zone.Object : other.Object);

        // The first frame sends the enter; the other three would reveal a stay or exit for the
        // destroyed side.
        host.RunFrames(4);

        Assert.Equal(new[] { "enter:Player" }, destroyer.Events);
        Assert.Empty(laterOnZone.Events);
        Assert.Empty(playerLog.Events);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The body is on the root and the collider on its child, so the event goes to both objects.
    /// The zone, in turn, is told of the collider, hence "enter:Feet" and not "enter:Robot".
    /// </summary>
    [Fact]
    public void Events_reach_the_body_object_when_the_collider_sits_on_a_child()
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        var zone = Shapes.Box("Zone", Vector3.Zero, new Vector3(4f, 2f, 4f), trigger: true);
        var zoneLog = zone.Recorder();
        var robot = new SceneObject("Robot");
        robot.Transform.Position = Outside;
        var body = robot.AddComponent<RigidBody>();
        body.IsKinematic = true;
        var robotLog = robot.AddComponent<EventRecorder>();
        var feet = Shapes.Ball("Feet", Outside, parent: robot);
        var feetLog = feet.Recorder();
        host.Frame();

        body.MovePosition(Vector3.Zero);
        host.Frame();

        Assert.Equal(new[] { "enter:Zone" }, robotLog.Events);
        Assert.Equal(new[] { "enter:Zone" }, feetLog.Events);
        Assert.Equal(new[] { "enter:Feet" }, zoneLog.Events);
    }

    [Fact]
    public void A_retag_is_seen_by_the_next_handler_at_once_even_within_one_batch()
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        var zone = Shapes.Box("Zone", Vector3.Zero, new Vector3(4f, 2f, 4f), trigger: true);
        // Order matters: the retagger is added before the reader and so runs first in each step.
        // The other way round, the reader would still see "Patient" during the stay.
        var retagger = zone.Recorder();
        var reader = zone.Recorder();
        var seen = new List<string>();
        retagger.During = (kind, other) =>
        {
            if (kind == "stay") other.Object.Tag = "Rescued";
        };
        reader.During = (_, other) => seen.Add(other.Tag);
        var patient = Shapes.Ball("Patient", Outside);
        host.Frame();

        patient.Object.Tag = "Patient";
        patient.Transform.Position = Vector3.Zero;
        // The first frame sends the enter, where the tag is left alone and the reader sees
        // "Patient"; the second sends the stay, where the new tag is already visible to the
        // reader.
        host.RunFrames(2);

        Assert.Equal(new[] { "Patient", "Rescued" }, seen);
    }

    [Theory]
    [InlineData("trigger and static solid", true)]
    [InlineData("two triggers", true)]
    [InlineData("two solids", false)]
    [InlineData("trigger and solid on one object", false)]
    [InlineData("trigger child and solid root of one body", false)]
    public void Any_overlapping_pair_with_a_trigger_reports_except_two_colliders_of_one_object_or_body(string pair, bool reports)
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        var first = Shapes.Box("First", Vector3.Zero, trigger: pair != "two solids");
        var log = first.Recorder();
        switch (pair)
        {
            case "trigger and static solid":
            case "two solids":
                Shapes.Box("Second", new Vector3(0.5f, 0f, 0f));
                break;
            case "two triggers":
                Shapes.Box("Second", new Vector3(0.5f, 0f, 0f), trigger: true);
                break;
            case "trigger and solid on one object":
                first.Object.AddComponent<SphereCollider>();
                break;
            default:
                // The child has no body of its own, so its collider belongs to the body on the
                // root and the two count as one thing.
                first.Object.AddComponent<RigidBody>().IsKinematic = true;
                Shapes.Box("Second", Vector3.Zero, parent: first.Object);
                break;
        }
        host.RunFrames(2);

        // Two frames give a reporting pair one enter and one stay, hence 2; a pair that is left
        // out records nothing.
        Assert.Equal(reports ? 2 : 0, log.Events.Count);
    }

    /// <summary>
    /// The distances lie just either side of contact. Box and ball touch at 0.5 + 0.5 = 1 along x;
    /// on the diagonal, (0.8, 0.8) leaves 0.42 from the corner, within the radius, and (0.9, 0.9)
    /// leaves 0.57. A box turned 45 degrees reaches 0.7071, so it meets a straight one at 1.207.
    /// Boxes turned about different axes meet edge to edge at 1.414. Balls at (0.72, 0.72) are
    /// 1.018 apart, a miss although their bounding boxes still overlap.
    /// </summary>
    [Theory]
    [InlineData("box", 0f, "sphere", 0f, 0f, 0.95f, 0f, true)]
    [InlineData("box", 0f, "sphere", 0f, 0f, 1.05f, 0f, false)]
    [InlineData("box", 0f, "sphere", 0f, 0f, 0.8f, 0.8f, true)]
    [InlineData("box", 0f, "sphere", 0f, 0f, 0.9f, 0.9f, false)]
    [InlineData("box", 0f, "box", 0f, 45f, 1.15f, 0f, true)]
    [InlineData("box", 0f, "box", 0f, 45f, 1.25f, 0f, false)]
    [InlineData("box", 45f, "box", 45f, 0f, 0f, 1.40f, true)]
    [InlineData("box", 45f, "box", 45f, 0f, 0f, 1.43f, false)]
    [InlineData("box", 0f, "capsule-y", 0f, 0f, 0.95f, 0f, true)]
    [InlineData("box", 0f, "capsule-y", 0f, 0f, 1.05f, 0f, false)]
    [InlineData("box", 0f, "capsule-x", 0f, 0f, 1.45f, 0f, true)]
    [InlineData("box", 0f, "capsule-x", 0f, 0f, 1.55f, 0f, false)]
    [InlineData("capsule-y", 0f, "sphere", 0f, 0f, 0f, 1.45f, true)]
    [InlineData("capsule-y", 0f, "sphere", 0f, 0f, 0f, 1.9f, false)]
    [InlineData("capsule-y", 0f, "capsule-x", 0f, 0f, 0f, 1.45f, true)]
    [InlineData("capsule-y", 0f, "capsule-x", 0f, 0f, 0f, 1.9f, false)]
    [InlineData("sphere", 0f, "sphere", 0f, 0f, 0.7f, 0.7f, true)]
    [InlineData("sphere", 0f, "sphere", 0f, 0f, 0.72f, 0.72f, false)]
    public void Shape_pairs_overlap_exactly_where_their_shapes_meet(string zoneShape, float zoneTurnZ, string otherShape, float otherTurnX, float otherTurnZ, float x, float y, bool overlaps)
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        var zone = Make(zoneShape, "Zone", Vector3.Zero);
        // One trigger is enough for the pair to report, so the other shape stays solid.
        zone.IsTrigger = true;
        zone.Transform.Rotation = Angles.Euler(0f, 0f, zoneTurnZ);
        var log = zone.Recorder();
        var other = Make(otherShape, "Other", new Vector3(x, y, 0f));
        other.Transform.Rotation = Angles.Euler(otherTurnX, 0f, otherTurnZ);
        // A single step, so an overlapping pair has sent its enter and no stay yet.
        host.Frame();

        Assert.Equal(overlaps ? new[] { "enter:Other" } : Array.Empty<string>(), log.Events);
    }

    /// <summary>Unit shapes: a 1 m box, a ball of radius 0.5, a capsule of radius 0.5 and height 2 along y or x.</summary>
    private static Collider Make(string shape, string name, Vector3 at) => shape switch
    {
        "box" => Shapes.Box(name, at),
        "sphere" => Shapes.Ball(name, at),
        "capsule-y" => Shapes.Capsule(name, at),
        _ => Shapes.Capsule(name, at, direction: 0),
    };
}
