/*
 * Checks the loop that links the mission's tasks: the task panel shows, five seconds later the
 * step advances and a marker appears, reaching the marker offers a button, and that button's
 * action brings the panel back. Each test starts from MissionScene.AtPatient, which leaves the
 * chosen slot with the panel already shown and WorkingCount at 0. Time passes only through the
 * host, so delays are pinned by checking just before and just after the expected moment. Several
 * tests call GameManager methods directly instead of moving the robot or pressing buttons.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Game.Common;
using Lifeline.Game.Mission;
using Lifeline.Game.Vehicles;

namespace Lifeline.Game.Tests.Mission;

public class TaskLoopTests
{
    [Fact]
    public void The_task_panel_advances_the_step_5_s_after_it_is_shown()
    {
        var host = GameHost.Create();
        var g = MissionScene.AtPatient(host, 4);
        Assert.True(g.Workingpannel.ActiveSelf);
        // 4.9 s and then 0.2 s more bracket the 5 s mark, so both an early and a late advance
        // fail.
        host.RunSeconds(4.9f);
        Assert.Equal(0, g.WorkingCount);
        host.RunSeconds(0.2f);
        Assert.False(g.Workingpannel.ActiveSelf);
        Assert.Equal(1, g.WorkingCount);
        Assert.Equal(g._ambulanceLevels[4].WorkingText[1], g.WorkingText.Text);
    }

    [Fact]
    public void Hiding_the_panel_cancels_the_advance_and_showing_it_again_waits_5_s_from_then()
    {
        var host = GameHost.Create();
        var g = MissionScene.AtPatient(host, 4);
        host.RunSeconds(3f);
        g.Workingpannel.Hide();
        // By now 7 s have gone by since the first show. An advance left pending by Hide would have
        // fired at 5 s and raised the count.
        host.RunSeconds(4f);
        Assert.Equal(0, g.WorkingCount);
        g.Workingpannel.Show();
        host.RunSeconds(4.9f);
        Assert.Equal(0, g.WorkingCount);
        host.RunSeconds(0.2f);
        Assert.Equal(1, g.WorkingCount);
    }

    [Fact]
    public void A_second_show_does_not_restart_the_wait()
    {
        var host = GameHost.Create();
        var g = MissionScene.AtPatient(host, 4);
        host.RunSeconds(3f);
        // The panel is already visible here, so this Show must change nothing: 3 + 2.1 = 5.1 s is
        // enough, whereas a restarted wait would last until 8 s.
        g.Workingpannel.Show();
        host.RunSeconds(2.1f);
        Assert.Equal(1, g.WorkingCount);
    }

    [Fact]
    public void The_wait_stands_still_at_time_scale_0()
    {
        var host = GameHost.Create();
        var g = MissionScene.AtPatient(host, 4);
        Engine.Core.Time.TimeScale = 0f;
        host.RunSeconds(20f);
        Assert.True(g.Workingpannel.ActiveSelf);
        Assert.Equal(0, g.WorkingCount);
        // None of the 20 s at scale 0 may count, so close to the full 5 s are still to run once
        // the scale is back at 1.
        Engine.Core.Time.TimeScale = 1f;
        host.RunSeconds(5.1f);
        Assert.Equal(1, g.WorkingCount);
    }

    [Fact]
    public void A_new_marker_replaces_the_marker_of_the_step_before_and_draws_both_arrows()
    {
        var host = GameHost.Create();
        var g = MissionScene.AtPatient(host, 4);
        // Lets the panel's wait run out, which places the marker for the first working point.
        host.RunSeconds(5.1f);
        var first = SceneObject.FindWithTag(Tags.WorkingCollider)!;
        Assert.Equal(g._ambulanceLevels[4].WorkingPoints[0].Transform.Position, first.Transform.Position);
        Assert.True(g.PlayerCanvas.ActiveSelf);

        // Set by hand because the robot never reached this marker. MarkerAt has to remove the
        // marker held in newWorkingCollider, otherwise two would be left in the scene.
        g.newWorkingCollider = first;
        g.MarkerAt(g.WP(2));
        host.Frame();
        Assert.False(first.IsAlive);
        var markers = SceneObject.FindAllWithTag(Tags.WorkingCollider);
        // Assert.Single fails on none as well as on two, and returns the one marker that both
        // arrows must then point to.
        var second = Assert.Single(markers);
        Assert.Same(second.Transform, RobotController.instance!.Arrow!.GetComponent<AmbulanceArrow>()!.target);
        Assert.Same(second.Transform, g.Ambulance.GetComponent<AmbulanceController>()!.Arrow!.GetComponent<AmbulanceArrow>()!.target);
    }

    [Fact]
    public void Reaching_a_marker_sets_the_instruction_and_shows_the_steps_button()
    {
        var host = GameHost.Create();
        var g = MissionScene.AtPatient(host, 7);
        host.RunSeconds(5.1f);
        var marker = SceneObject.FindWithTag(Tags.WorkingCollider)!;
        // Called directly in place of the robot touching the marker. It records the marker, moves
        // the robot to the working point, swaps the touch controls for the step's button and sets
        // the camera angles.
        g.working();
        Assert.Same(marker, g.newWorkingCollider);
        Assert.Equal(g._ambulanceLevels[7].WorkingText[1], g.InstructionText.Text);
        Assert.True(g.StandtoSitButton.ActiveSelf);
        Assert.False(g.PlayerCanvas.ActiveSelf);
        Assert.Equal(g.WP(0).Transform.Position, g.Player.Transform.Position);
        var orbit = GameManager.OrbitOf(g.PlayerCamera);
        Assert.Equal((0f, -18f), (orbit.HorizontalAngle, orbit.VerticalAngle));
    }

    /// <summary>
    /// Pairs each action with the seconds until the panel returns. The names go through nameof, so
    /// a renamed method breaks the build and not just the lookup by name.
    /// </summary>
    public static TheoryData<string, float> Actions => new()
    {
        { nameof(GameManager.PullButtonFun), 3f },
        { nameof(GameManager.GrabButtonFun), 1f },
        { nameof(GameManager.PickButtonFun), 2f },
        { nameof(GameManager.Cutting), 4f },
        { nameof(GameManager.PickPatientFun), 1.4f },
        { nameof(GameManager.Straitcher), 12f },
        { nameof(GameManager.StandtositFun), 5f },
        { nameof(GameManager.StandUpFun), 3f },
        { nameof(GameManager.DoorOpenFun), 11f },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void Each_action_shows_the_task_panel_after_its_time(string action, float seconds)
    {
        var host = GameHost.Create();
        var g = MissionScene.AtPatient(host, 0);
        // AtPatient leaves the panel shown. Hiding it cancels its own wait, so that a later
        // appearance can come only from the action under test.
        g.Workingpannel.Hide();
        new MethodBinding(g, action).Invoke();
        // A window of 0.05 s on each side: for PickPatientFun at 1.4 s the panel must be hidden at
        // 1.35 s and shown at 1.45 s.
        host.RunSeconds(seconds - 0.05f);
        Assert.False(g.Workingpannel.ActiveSelf);
        host.RunSeconds(0.1f);
        Assert.True(g.Workingpannel.ActiveSelf);
        Assert.False(g.PlayerCanvas.ActiveSelf);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Loading_the_patient_moves_it_from_the_robot_into_the_ambulance()
    {
        var host = GameHost.Create();
        var g = MissionScene.AtPatient(host, 4);
        g.Workingpannel.Hide();
        var robot = RobotController.instance!;
        var amb = g.Ambulance.GetComponent<AmbulanceController>()!;
        // Takes effect without any time passing: the patient goes from the scene to the robot's
        // arms and the step count rises to 1.
        g.StandUpFun();
        Assert.True(robot.patient[4].ActiveSelf);
        Assert.False(g._ambulanceLevels[4].Patient.ActiveSelf);
        Assert.Equal(1, g.WorkingCount);
        g.Straitcher();
        var stretcher = GameManager.AnimatorOf(amb.Straitcher!);
        Assert.True(stretcher.GetBool("Straticher"));
        // The patient changes places about 5 s into the action, well before the 12 s after which
        // the panel returns.
        host.RunSeconds(5.05f);
        Assert.True(amb.Patients[4].ActiveSelf);
        Assert.False(robot.patient[4].ActiveSelf);
        Assert.False(stretcher.GetBool("Straticher"));
    }

    [Fact]
    public void Cutting_in_slot_0_opens_the_car_door_and_leaves_the_cutter_in_hand()
    {
        var host = GameHost.Create();
        var g = MissionScene.AtPatient(host, 0);
        // Puts the first tool in the robot's hand directly, as no pick-up step has run in this
        // test.
        g.InstrumentCount = 0;
        RobotController.instance!.Instruments[0].Show();
        var row = g._ambulanceLevels[0];
        g.Cutting();
        // Two moments are checked: the door is open by 1.05 s, and by 4.05 s, just past the
        // action's 4 s, Objects[2] has given way to Objects[3].
        host.RunSeconds(1.05f);
        Assert.True(GameManager.AnimatorOf(row.Objects[0]).GetBool("OpenDoor"));
        host.RunSeconds(3f);
        Assert.False(row.Objects[2].ActiveSelf);
        Assert.True(row.Objects[3].ActiveSelf);
        Assert.True(RobotController.instance.Instruments[0].ActiveSelf);
    }
}
