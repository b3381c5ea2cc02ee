/*
 * Drives the task steps of the levels: a slot number picks a script, a step number picks a case in
 * it, and the case issues calls on the GameManager it is given. Each script comes in two halves,
 * one run by StepStart and one by MarkerReached, and the halves meet by step number: a start case
 * places a marker, and a reached case answers it. A step without a case does nothing, so steps
 * that only show a button or wait have no reached case. The class keeps no progress of its own;
 * its only field is the camera table, and counts such as WorkingCount and InstrumentCount live on
 * the GameManager. A script whose length changes needs its entry in LastStep changed too.
 */
using Lifeline.Engine.Core;

namespace Lifeline.Game.Mission;

/// <summary>
/// What each level slot does when a task step begins and when the robot takes that step's task marker.
/// Every step start has already set the task text; every marker-reached part has already set the instruction.
/// </summary>
public static class TaskScripts
{
    /// <summary>Camera angles (horizontal, vertical) A to D of the standard script, by slot.</summary>
    private static readonly Dictionary<int, (float H, float V)[]> StandardCams = new()
    {
        [4] = new[] { (83f, -19f), (12f, -18f), (-54f, -19f), (-182f, -28f) },
        [7] = new[] { (90f, -19f), (0f, -18f), (-55f, -20f), (93f, -28f) },
        [8] = new[] { (82f, -20f), (-74f, -18f), (-74f, -18f), (88f, -28f) },
        [10] = new[] { (-228f, -18f), (-217f, -30f), (-31f, -21f), (-215f, -26f) },
        [11] = new[] { (0f, -18f), (-85f, -10f), (140f, -27f), (300f, -28f) },
        [12] = new[] { (255f, -29f), (255f, -30f), (116f, -25f), (-84f, -28f) },
        [13] = new[] { (-55f, -24f), (-168f, -23f), (-230f, -23f), (-16f, -28f) },
        [14] = new[] { (-45f, -20f), (-50f, -25f), (-211f, -21f), (-53f, -28f) },
        [16] = new[] { (-90f, -22f), (-185f, -20f), (86f, -25f), (294f, -28f) },
        [18] = new[] { (141f, -24f), (142f, -21f), (-18f, -21f), (140f, -28f) },
        [19] = new[] { (254f, -25f), (148f, -20f), (72f, -20f), (229f, -28f) },
    };

    /// <summary>The level slots that run the standard script.</summary>
    public static IReadOnlyCollection<int> StandardSlots => StandardCams.Keys;

    /// <summary>The last task step of a slot's script.</summary>
    public static int LastStep(int slot) => slot switch
    {
        0 => 7,
        1 => 6,
        2 => 15,
        3 or 6 => 5,
        5 => 10,
        9 => 11,
        15 or 17 => 3,
        _ => 6,
    };

    /// <summary>The step-start part of the cell (slot, step).</summary>
    public static void StepStart(GameManager g, int slot, int step)
    {
        // Slots 3 and 6 share one script, as do 15 and 17, so the slot number is passed on for the
        // few places where they differ. The standard script also takes it, to find its camera row.
        switch (slot)
        {
            case 0: Slot0Start(g, step); break;
            case 1: Slot1Start(g, step); break;
            case 2: Slot2Start(g, step); break;
            case 3 or 6: Slot3And6Start(g, slot, step); break;
            case 5: Slot5Start(g, step); break;
            case 9: Slot9Start(g, step); break;
            case 15 or 17: FinaleStart(g, slot, step); break;
            default:
                // The key check protects the table lookup in StandardStart, which throws for a
                // missing key. Slot 20, for example, does nothing here, although LastStep still
                // answers 6 for it.
                if (StandardCams.ContainsKey(slot)) StandardStart(g, slot, step);
                break;
        }
    }

    /// <summary>The marker-reached part of the cell (slot, step).</summary>
    public static void MarkerReached(GameManager g, int slot, int step)
    {
        // The slots must be routed exactly as in StepStart. If a slot were moved in one switch
        // only, the markers of one script would be answered by the cases of another.
        switch (slot)
        {
            case 0: Slot0Reached(g, step); break;
            case 1: Slot1Reached(g, step); break;
            case 2: Slot2Reached(g, step); break;
            case 3 or 6: Slot3And6Reached(g, slot, step); break;
            case 5: Slot5Reached(g, step); break;
            case 9: Slot9Reached(g, step); break;
            case 15 or 17: FinaleReached(g, slot, step); break;
            default:
                if (StandardCams.ContainsKey(slot)) StandardReached(g, slot, step);
                break;
        }
    }

    // ----- the standard script: check-up, help up, stretcher, drive (slots 4, 7, 8, 10-14, 16, 18, 19) -----

    private static void StandardStart(GameManager g, int slot, int step)
    {
        // The row is read before the step is known, so a slot outside the table throws even on a
        // step that has no case. Indexes 0 to 3 are the angles A to D: this half uses A, C and D,
        // and the reached half uses B and D. For slot 7, step 4 reads index 2 and passes (-55,
        // -20).
        var cam = StandardCams[slot];
        switch (step)
        {
            case 1:
                g.MarkerAt(g.WP(0));
                g.Cam(cam[0].H, cam[0].V);
                break;
            case 2:
                g.StandUpButton.Show();
                break;
            case 4:
                // Slot 10 alone destroys the object tagged WorkingCollider before its marker is
                // placed. Step 6 searches by the tag again and does not reuse what was found here.
                if (slot == 10) Component.Destroy(SceneObject.FindWithTag(Common.Tags.WorkingCollider));
                g.MarkerAt(g.D(1));
                g.Cam(cam[2].H, cam[2].V);
                // Only slots 4 and 8 are given a yaw at this step; the other nine standard slots
                // leave it as it was.
                if (slot == 4) g.Yaw(278f);
                else if (slot == 8) g.Yaw(-90f);
                break;
            case 5:
                g.ButtonOff(g.StraitcherButton);
                break;
            case 6:
                if (slot == 10) Component.Destroy(SceneObject.FindWithTag(Common.Tags.WorkingCollider));
                g.MarkerAt(g.D(2));
                // These are the same angles D that were already set when the marker of step 4 was
                // reached, so editing the fourth pair of a row changes both moments.
                g.Cam(cam[3].H, cam[3].V);
                if (slot == 4) g.Yaw(83f);
                break;
        }
    }

    /// <summary>
    /// Answers steps 1, 4 and 6, the ones whose start places a marker. Steps 2 and 5 work through
    /// buttons alone, and step 3 has no case in either half.
    /// </summary>
    private static void StandardReached(GameManager g, int slot, int step)
    {
        var cam = StandardCams[slot];
        switch (step)
        {
            case 1:
                // Slot 14 is the one standard slot that skips Snap; its button and camera calls
                // are the same as for the rest.
                if (slot != 14) g.Snap();
                g.ButtonOff(g.StandtoSitButton);
                g.Cam(cam[1].H, cam[1].V);
                break;
            case 4:
                g.ButtonOff(g.OpenVanDoor);
                g.Cam(cam[3].H, cam[3].V);
                break;
            case 6:
                // DoorButton is shown directly here, while the scripts for slots 0 to 3, 5, 6 and
                // 9 pass it to ButtonOff at their last marker.
                g.DoorButton.Show();
                break;
        }
    }

    // ----- slots 3 and 6: check-up, help up, stretcher straight from the open doors -----

    private static void Slot3And6Start(GameManager g, int slot, int step)
    {
        switch (step)
        {
            case 1:
                g.MarkerAt(g.WP(0));
                if (slot == 3) g.Cam(100f, -20f);
                else g.Cam(67f, -18f);
                break;
            case 2:
                g.StandUpButton.Show();
                // Opening the doors already at this step lets the script go on to StraitcherButton
                // at step 4 without first sending the robot to D(1), as the standard script does.
                // Step 5 closes them again.
                g.DoorsOpen();
                break;
            case 4:
                g.ButtonOff(g.StraitcherButton);
                break;
            case 5:
                // The last marker differs: slot 3 goes to D(2), slot 6 to D(1). DoorsClose stands
                // in both branches, so a change to the closing must be made twice.
                if (slot == 3)
                {
                    g.MarkerAt(g.D(2));
                    g.DoorsClose();
                    g.Yaw(83f);
                    g.Cam(175f, -24f);
                }
                else
                {
                    g.MarkerAt(g.D(1));
                    g.DoorsClose();
                    g.Cam(282f, -24f);
                    g.Yaw(-90f);
                }
                break;
        }
    }

    /// <summary>
    /// Only steps 1 and 5 place a marker, so only they are answered. The else branches serve slot
    /// 6, and any further slot routed here would get its angles.
    /// </summary>
    private static void Slot3And6Reached(GameManager g, int slot, int step)
    {
        switch (step)
        {
            case 1:
                g.Snap();
                g.ButtonOff(g.StandtoSitButton);
                if (slot == 3) g.Cam(0f, -18f);
                else g.Cam(90f, -19f);
                break;
            case 5:
                g.ButtonOff(g.DoorButton);
                break;
        }
    }

    // ----- slot 0: a victim trapped in a car: pull, tool, cut free, lift, stretcher -----

    private static void Slot0Start(GameManager g, int step)
    {
        // Steps 1, 2, 4, 6 and 7 place markers and have a case in Slot0Reached. Steps 3 and 5 only
        // deal with buttons.
        switch (step)
        {
            case 1:
                g.MarkerAt(g.WP(0));
                g.View(168f);
                g.Cam(90f, -20f);
                break;
            case 2:
                g.MarkerAt(g.D(0));
                // Step 3 sets the count to 0 once more just before it shows PickInstrument, so
                // that step starts from 0 whatever happened after this line.
                g.InstrumentCount = 0;
                g.Pullbutton.Hide();
                g.Yaw(276f);
                g.Move(-2.5f);
                g.View(-70.5f);
                g.Cam(291f, -20f);
                break;
            case 3:
                g.InstrumentCount = 0;
                g.PickInstrument.Show();
                break;
            case 4:
                g.PickInstrument.Hide();
                g.MarkerAt(g.WP(0));
                g.Cam(90f, -27f);
                break;
            case 5:
                g.ButtonOff(g.pickpatient);
                break;
            case 6:
                g.MarkerAt(g.D(1));
                // Yaw, View, Cam and Move get the same values as at step 2, so a new position for
                // this spot has to be entered in both cases. In both, Yaw comes before Move.
                g.Yaw(276f);
                g.View(-70.5f);
                g.Cam(291f, -20f);
                g.Move(-2.5f);
                break;
            case 7:
                g.MarkerAt(g.D(2));
                g.Cam(90f, -28f);
                // No View call is needed here to undo the -70.5 of step 6, because reaching that
                // step's marker has already set it to 90.
                g.Yaw(90f);
                break;
        }
    }

    private static void Slot0Reached(GameManager g, int step)
    {
        switch (step)
        {
            case 1:
                g.ButtonOff(g.Pullbutton);
                g.Cam(176f, -8f);
                break;
            case 2:
                g.ButtonOff(g.OpenVanDoor);
                // Replaces the -70.5 given to View when the step began. The marker of step 6 is
                // answered with the same value.
                g.View(90f);
                g.Cam(76f, -23f);
                break;
            case 4:
                g.ButtonOff(g.CuttingButton);
                g.Cam(176f, -8f);
                break;
            case 6:
                g.ButtonOff(g.StraitcherButton);
                g.View(90f);
                g.Cam(90f, -28f);
                break;
            case 7:
                g.ButtonOff(g.DoorButton);
                break;
        }
    }

    // ----- slot 1: check-up and heart massage -----

    private static void Slot1Start(GameManager g, int step)
    {
        // Markers are placed at steps 1 and 6 only. Steps 2, 3 and 5 work through buttons, and
        // step 4 has no case.
        switch (step)
        {
            case 1:
                g.MarkerAt(g.WP(0));
                g.Yaw(170f);
                g.Cam(168f, -37f);
                break;
            case 2:
                g.ButtonOff(g.PumpHeartButton);
                break;
            case 3:
                Log.Info("Enter1");
                // Nothing in this class shows PlayerCanvas again, so a step added after this one
                // must not count on it being visible.
                g.PlayerCanvas.Hide();
                // The doors opened here stay untouched by this script until step 6 closes them,
                // after StraitcherButton has been handled at step 5.
                g.DoorsOpen();
                g.StandUpButton.Show();
                break;
            case 5:
                g.ButtonOff(g.StraitcherButton);
                break;
            case 6:
                g.MarkerAt(g.D(2));
                g.DoorsClose();
                g.Yaw(83f);
                g.Cam(-182f, -28f);
                break;
        }
    }

    private static void Slot1Reached(GameManager g, int step)
    {
        switch (step)
        {
            case 1:
                g.Snap();
                g.ButtonOff(g.StandtoSitButton);
                g.Cam(94f, -20f);
                break;
            case 6:
                g.ButtonOff(g.DoorButton);
                break;
        }
    }

    // ----- slot 2: two fires, then check-up and heart massage -----

    private static void Slot2Start(GameManager g, int step)
    {
        // The longest script, with 15 steps. Markers are placed at steps 1, 3, 5, 9, 14 and 15,
        // and steps 7, 8 and 13 have no case in either half.
        switch (step)
        {
            case 1:
                g.MarkerAt(g.D(0));
                g.Yaw(-90f);
                g.Cam(-50f, -22f);
                break;
            case 2:
                g.InstrumentCount = 2;
                g.ButtonOff(g.PickInstrument);
                break;
            case 3:
                g.MarkerAt(g.WP(0));
                break;
            case 4:
                g.ButtonOff(g.SprayingButton);
                g.Cam(77f, -32f);
                break;
            case 5:
                g.MarkerAt(g.WP(1));
                g.Yaw(45f);
                g.Cam(42f, -25f);
                break;
            case 6:
                g.SprayingButton.Show();
                g.Cam(98f, -23f);
                // The count is written directly instead of being left to advance. Steps 7 and 8
                // have no case, and step 9 is the next one that does anything.
                g.WorkingCount = 8;
                break;
            case 9:
                // The tool is dropped as the fire part ends, before the marker for the check-up is
                // placed. Slot 5 does the same at its step 6.
                g.DropTool();
                g.MarkerAt(g.WP(2));
                g.Cam(-154f, -28f);
                break;
            case 10:
                g.StandtoSitButton.Show();
                g.Cam(12f, -33f);
                break;
            case 11:
                g.PumpHeartButton.Show();
                break;
            case 12:
                g.StandUpButton.Show();
                break;
            case 14:
                g.MarkerAt(g.D(1));
                g.Yaw(-90f);
                g.Cam(-95f, -20f);
                break;
            case 15:
                g.MarkerAt(g.D(2));
                // No camera call follows, so this script leaves the angles (86, -27) set when the
                // marker of step 14 was reached.
                g.Yaw(90f);
                break;
        }
    }

    /// <summary>
    /// Steps 3, 5 and 9 answer their marker with the panel and a hidden canvas, not with a button;
    /// the button comes from the start of the next step. Steps 3 and 9 also leave the camera to
    /// that next start, for example (77, -32) at step 4.
    /// </summary>
    private static void Slot2Reached(GameManager g, int step)
    {
        switch (step)
        {
            case 1:
                g.OpenVanDoor.Show();
                g.Yaw(90f);
                g.Cam(80f, -22f);
                break;
            case 3:
            case 9:
                g.Panel();
                g.PlayerCanvas.Hide();
                break;
            case 5:
                g.Panel();
                g.PlayerCanvas.Hide();
                g.Cam(90f, -25f);
                break;
            case 14:
                g.ButtonOff(g.StraitcherButton);
                g.Cam(86f, -27f);
                break;
            case 15:
                g.ButtonOff(g.DoorButton);
                break;
        }
    }

    // ----- slot 5: a fire, then check-up -----

    private static void Slot5Start(GameManager g, int step)
    {
        switch (step)
        {
            case 1:
                g.MarkerAt(g.D(0));
                g.Yaw(280f);
                g.Cam(-31f, -22f);
                break;
            case 2:
                g.PickInstrument.Show();
                g.InstrumentCount = 2;
                break;
            case 3:
                g.MarkerAt(g.WP(1));
                g.Cam(126f, -28f);
                // The marker placed at step 3 is answered by case 4 of Slot5Reached, and there is
                // no reached case 3. This number and that case label must therefore be changed
                // together.
                g.WorkingCount = 4;
                break;
            case 6:
                g.DropTool();
                g.MarkerAt(g.WP(0));
                g.Yaw(-44f);
                break;
            case 7:
                g.StandUpButton.Show();
                break;
            case 9:
                g.MarkerAt(g.D(1));
                g.Yaw(138f);
                g.Cam(-9f, -21f);
                break;
            case 10:
                g.MarkerAt(g.D(2));
                // Angles are passed as written and may lie outside 0 to 360; nothing in this class
                // wraps them.
                g.Yaw(370f);
                g.Cam(99f, -28f);
                break;
        }
    }

    private static void Slot5Reached(GameManager g, int step)
    {
        switch (step)
        {
            case 1:
                g.ButtonOff(g.OpenVanDoor);
                g.Cam(90f, -25f);
                break;
            case 4:
                g.ButtonOff(g.SprayingButton);
                g.Cam(176f, -25f);
                // Moves the count on to 5, which has no case in either half; the next step with
                // work to do is 6, where the tool is dropped.
                g.WorkingCount = 5;
                break;
            case 6:
                g.Snap();
                g.ButtonOff(g.StandtoSitButton);
                g.Cam(46f, -24f);
                break;
            case 9:
                g.ButtonOff(g.StraitcherButton);
                g.Cam(99f, -28f);
                break;
            case 10:
                g.ButtonOff(g.DoorButton);
                break;
        }
    }

    // ----- slot 9: a fire, the prop-placing task, then check-up -----

    private static void Slot9Start(GameManager g, int step)
    {
        // Steps 1, 3, 5, 7, 10 and 11 place markers, steps 2, 4, 6 and 8 do not, and step 9 has no
        // case. D(0) is visited twice, at steps 1 and 5, and the step number tells the two visits
        // apart.
        switch (step)
        {
            case 1:
                g.MarkerAt(g.D(0));
                g.Yaw(-301f);
                g.Cam(-49f, -19f);
                break;
            case 2:
                g.PickInstrument.Show();
                g.InstrumentCount = 2;
                break;
            case 3:
                g.MarkerAt(g.WP(1));
                g.Cam(127f, -24f);
                break;
            case 4:
                g.SprayingButton.Show();
                g.Cam(174f, -25f);
                break;
            case 5:
                g.MarkerAt(g.D(0));
                g.Yaw(-30f);
                g.Cam(-36f, -21f);
                break;
            case 6:
                g.VlcZone();
                g.Cam(148f, -24f);
                break;
            case 7:
                g.MarkerAt(g.WP(0));
                g.Yaw(-318f);
                break;
            case 8:
                g.StandUpButton.Show();
                break;
            case 10:
                g.MarkerAt(g.D(1));
                g.Yaw(-38f);
                g.Cam(-30f, -20f);
                break;
            case 11:
                g.MarkerAt(g.D(2));
                g.Yaw(-122f);
                g.Cam(90f, -28f);
                break;
        }
    }

    private static void Slot9Reached(GameManager g, int step)
    {
        switch (step)
        {
            case 1:
                g.OpenVanDoor.Show();
                g.Cam(90f, -26f);
                break;
            case 3:
                g.Panel();
                // Unlike slot 2, this leaves PlayerCanvas alone. The camera is moved by the start
                // of step 4.
                break;
            case 5:
                g.ButtonOff(g.PickInstrument);
                // PickInstrument serves twice in this script, with the count at 2 from step 2 and
                // at 3 from here on.
                g.InstrumentCount = 3;
                g.Cam(90f, -22f);
                break;
            case 7:
                g.Snap();
                g.StandtoSitButton.Show();
                g.Cam(90f, -19f);
                break;
            case 10:
                g.ButtonOff(g.StraitcherButton);
                g.Cam(90f, -28f);
                break;
            case 11:
                g.ButtonOff(g.DoorButton);
                break;
        }
    }

    // ----- slots 15 and 17: an animal carried on foot to its finale -----

    private static void FinaleStart(GameManager g, int slot, int step)
    {
        switch (step)
        {
            case 1:
                g.MarkerAt(g.WP(0));
                g.MinimapOnRobot();
                if (slot == 15) g.Cam(297f, -41f);
                else g.Cam(208f, -20f);
                break;
            case 3:
                // Takes the place of the MarkerAt call other steps use; the arrival is still
                // answered by case 3 of FinaleReached.
                g.OnFootDropZone();
                if (slot == 15) g.Cam(75f, -2f);
                else g.Cam(0f, -18f);
                break;
        }
    }

    private static void FinaleReached(GameManager g, int slot, int step)
    {
        switch (step)
        {
            case 1:
                g.Snap();
                // Goes straight to StandUpButton, where the check-up scripts deal with
                // StandtoSitButton at this point.
                g.ButtonOff(g.StandUpButton);
                if (slot == 15) g.Cam(216f, -20f);
                else g.Cam(200f, -13f);
                break;
            case 3:
                // Slot 15 has an ending of its own. The else branch is meant for slot 17, but any
                // further slot routed here would end the same way.
                if (slot == 15) g.SheepSaved();
                else g.Finale();
                break;
        }
    }
}
