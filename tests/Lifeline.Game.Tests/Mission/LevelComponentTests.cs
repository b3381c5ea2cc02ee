/*
 * Covers smaller pieces of a level that hang on the slot or mode in play: music, siren, the drive
 * to the hospital, site visibility, minimap markers, button presses and the ambulance doors. Each
 * test builds its own host and scene, as the components reach each other through static instances,
 * tags and saved settings. Slots 0 to 9 belong to mode 1 and 10 to 19 to mode 2, and several
 * expected values follow from that split. Where a step is delayed, the simulated clock is stopped
 * once before and once after it.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Packages;
using Lifeline.Engine.Physics;
using Lifeline.Engine.Platform;
using Lifeline.Engine.Ui;
using Lifeline.Game.Common;
using Lifeline.Game.Mission;
using Lifeline.Game.Vehicles;

namespace Lifeline.Game.Tests.Mission;

public class LevelComponentTests
{
    /// <summary>
    /// The next track is the following slot, wrapping inside the mode's ten: 9 goes to 0 and 19 to
    /// 10, while 4 and 12 just step on by one. The old track must stop as the new one starts.
    /// </summary>
    [Theory]
    [InlineData(1, 9, 0)]
    [InlineData(1, 4, 5)]
    [InlineData(2, 19, 10)]
    [InlineData(2, 12, 13)]
    public void The_music_button_steps_through_the_modes_range(int mode, int slot, int next)
    {
        var host = GameHost.Create();
        var g = MissionScene.LoadSlot(host, slot);
        Assert.Equal(mode, SavedSettings.GetInt(PrefKeys.Mode));
        g.ShuffleSound();
        Assert.Equal(next, g.soundCounter);
        Assert.False(g.Audios[slot].ActiveSelf);
        Assert.True(g.Audios[next].ActiveSelf);
    }

    [Fact]
    public void The_siren_button_toggles_the_siren_its_picture_and_the_ambulance_lights()
    {
        var host = GameHost.Create();
        var g = MissionScene.AtPatient(host, 4);
        var lights = g.Ambulance.GetComponent<AmbulanceController>()!.lights!;
        g.AmbulanceSound();
        Assert.True(g.ambulanceSoundClip.IsPlaying);
        Assert.Equal(g.soundOn, g.ambulanceBt.Sprite);
        Assert.True(lights.ActiveSelf);
        g.AmbulanceSound();
        Assert.False(g.ambulanceSoundClip.IsPlaying);
        Assert.Equal(g.soundOff, g.ambulanceBt.Sprite);
        Assert.False(lights.ActiveSelf);
        // The third press turns the siren on again, so that Level_Done has a playing sound to
        // stop.
        g.AmbulanceSound();
        Ui_Handler.instance.Level_Done();
        Assert.False(g.ambulanceSoundClip.IsPlaying);
        Assert.True(Ui_Handler.instance.Complete_Pannel.ActiveSelf);
    }

    /// <summary>
    /// DoorButtonFun sets a heading that depends on the slot, then hands control from the robot to
    /// the ambulance and aims the arrow and minimap for the trip to the drop zone.
    /// </summary>
    [Theory]
    [InlineData(4, 0f)]
    [InlineData(7, -40f)]
    [InlineData(11, 99f)]
    [InlineData(19, 68f)]
    public void The_drive_to_the_hospital_turns_the_ambulance_by_slot(int slot, float yaw)
    {
        var host = GameHost.Create();
        var g = MissionScene.AtPatient(host, slot);
        // A starting yaw of 33 matches none of the expected values, so a heading left unchanged
        // would fail.
        g.Ambulance.Transform.Rotation = Angles.Euler(0f, 33f, 0f);
        // Frozen beforehand to show that the drive releases the body to physics.
        g.Ambulance.GetComponent<RigidBody>()!.IsKinematic = true;
        g.DoorButtonFun();
        // Wrapped to the range around zero, because a yaw of -40 may be read back as 320.
        Assert.Equal(yaw, Angles.Wrap180(g.Ambulance.Transform.EulerAngles.Y), 2);
        Assert.False(g.Ambulance.GetComponent<RigidBody>()!.IsKinematic);
        var drop = SceneObject.FindWithTag(Tags.DropCollider)!;
        Assert.Equal(g._ambulanceLevels[slot].HospitalPoint.Transform.Position, drop.Transform.Position);
        Assert.Same(drop.Transform, g.Ambulance.GetComponent<AmbulanceController>()!.Arrow!.GetComponent<AmbulanceArrow>()!.target);
        Assert.Same(g.Ambulance.Transform, g.VehicleMinimap.GetComponent<Minimap>()!.Target);
        Assert.True(g._ambulanceLevels[slot].WaytoDrop.ActiveSelf);
        Assert.False(g.Player.ActiveSelf);
        Assert.True(g.VehicleCamera.ActiveSelf && g.VehicleCanvas.ActiveSelf);
    }

    /// <summary>
    /// The counterpart of the test above: for slots 15 and 17 the yaw of 33 must survive the same
    /// call.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(17)]
    public void The_on_foot_levels_do_not_turn_the_ambulance(int slot)
    {
        var host = GameHost.Create();
        var g = MissionScene.AtPatient(host, slot);
        g.Ambulance.Transform.Rotation = Angles.Euler(0f, 33f, 0f);
        g.DoorButtonFun();
        Assert.Equal(33f, g.Ambulance.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void Only_the_site_of_the_slot_in_play_is_shown()
    {
        var host = GameHost.Create();
        var g = MissionScene.LoadSlot(host, 13);
        host.Frame();
        for (var slot = 0; slot < 20; slot++)
            Assert.Equal(slot == 13, g._ambulanceLevels[slot].Patient.ActiveInHierarchy);
    }

    [Fact]
    public void The_bystander_keeps_turned_to_the_casualty()
    {
        var host = GameHost.Create();
        var g = MissionScene.AtPatient(host, 7);
        var look = g._ambulanceLevels[7].GamePlayObject.GetComponentInChildren<LookAtPatient>()!;
        host.Frame();
        var target = g._ambulanceLevels[7].Patient.FindChild(LookAtPatient.TargetName)!.Transform.Position;
        var toTarget = Vector3.Normalize(target - look.Transform.Position);
        // For unit vectors a dot product above 0.99 means the bystander faces within about 8
        // degrees of the casualty.
        Assert.True(Vector3.Dot(look.Transform.Forward, toTarget) > 0.99f);
    }

    /// <summary>
    /// The pillar follows CurrentLevel, the city track's own progress, whichever mode is played. In
    /// the mode 2 and 3 rows the played track stands at 5 or 2, yet the pillar is hidden because
    /// CurrentLevel is 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(2, 5, false)]
    [InlineData(3, 2, false)]
    [InlineData(1, 4, true)]
    public void The_road_works_pillar_is_gone_while_the_city_track_is_at_level_0(int mode, int otherLevel, bool shown)
    {
        var host = GameHost.Create();
        // The settings are stored before the scene loads, so that they are in place when the
        // pillar's component starts.
        SavedSettings.SetInt(PrefKeys.CurrentLevel, shown ? 4 : 0);
        SavedSettings.SetInt(PrefKeys.Mode, mode);
        if (mode != 1) SavedSettings.SetInt(mode == 2 ? PrefKeys.CurrentLevel2 : PrefKeys.CurrentLevel3, otherLevel);
        MissionScene.Register();
        host.LoadScene(Lifeline.Game.Scenes.GameplayScene.Name);
        host.Frame();
        Assert.Equal(shown, SceneObject.FindComponent<OffPillar>()!.pillar.ActiveSelf);
    }

    /// <summary>
    /// Showing the holder reveals the four hidden parts at once, while the fifth, Cut_S_L, stays up
    /// for 2 s and is then cleared. InstP opens the instruction panel.
    /// </summary>
    [Fact]
    public void The_cut_scene_hand_over_shows_play_and_clears_the_leftover_2_s_later()
    {
        var host = GameHost.Create();
        var g = MissionScene.Load(host, 1, 2);
        var parts = Enumerable.Range(0, 5).Select(i => new SceneObject($"part{i}")).ToArray();
        foreach (var p in parts.Take(4)) p.Hide();
        var holder = new SceneObject("DoctorRobot");
        // The holder is hidden while the component is added, so that it does not start until its
        // references are set.
        holder.Hide();
        var d = holder.AddComponent<Doctor_Robot>();
        (d.Player, d.Cam, d.Ui, d.Touc, d.Cut_S_L) = (parts[0], parts[1], parts[2], parts[3], parts[4]);
        holder.Show();
        host.Frame();
        Assert.All(parts, p => Assert.True(p.ActiveSelf));
        host.RunSeconds(2.05f);
        Assert.False(parts[4].ActiveSelf);
        d.InstP();
        Assert.True(g.InstructionPannel.ActiveSelf);
    }

    [Fact]
    public void The_hospital_operation_spawns_a_drop_zone_and_the_sheep_finale_shows_its_object()
    {
        var host = GameHost.Create();
        var g = MissionScene.AtPatient(host, 15);
        g.Hospital();
        Assert.Equal(g._ambulanceLevels[15].HospitalPoint.Transform.Position, SceneObject.FindWithTag(Tags.DropCollider)!.Transform.Position);
        // Shown first, so that the check after SheepSaved proves it was hidden by that call.
        g.PlayerCanvas.Show();
        g.SheepSaved();
        Assert.True(g._ambulanceLevels[15].Objects[0].ActiveSelf);
        Assert.False(g.PlayerCanvas.ActiveSelf);
    }

    /// <summary>
    /// A second click on a button that has just hidden itself must do nothing. Otherwise a quick
    /// double press could run the action twice, for example leaving two drop zones.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameManager.DoorButton))]
    [InlineData(nameof(GameManager.OpenVanDoor))]
    [InlineData(nameof(GameManager.Pullbutton))]
    public void The_buttons_whose_action_leaves_them_up_hide_themselves_on_press(string name)
    {
        var host = GameHost.Create();
        var g = MissionScene.AtPatient(host, 0);
        g.Workingpannel.Hide();
        // The button is looked up by field name, since attribute data can hold a string but not a
        // scene object.
        var button = (SceneObject)typeof(GameManager).GetField(name)!.GetValue(g)!;
        button.Show();
        host.Click(button);
        Assert.False(button.ActiveSelf);
        host.Click(button);
        host.RunSeconds(0.5f);
        Assert.True(SceneObject.FindAllWithTag(Tags.DropCollider).Length <= 1);
        Assert.Empty(MissionScene.UnexpectedErrors(host));
    }

    /// <summary>
    /// AmbulanceController.instance points at the controller that started last, here the flying
    /// ambulance's. Door actions must go through g.Ambulance instead, both when grabbing and in the
    /// closing sequence, or the wrong vehicle's doors would move.
    /// </summary>
    [Fact]
    public void The_doors_that_open_and_close_are_the_spawned_ambulances_even_when_another_started_later()
    {
        var host = GameHost.Create();
        var g = MissionScene.AtPatient(host, 4);
        var flying = g.flyController.MianFlyingAmbulance!;
        // Showing the flying ambulance for a frame lets its controller start and take over the
        // static instance.
        flying.Show();
        host.Frame();
        flying.Hide();
        Assert.Same(flying.GetComponent<AmbulanceController>(), AmbulanceController.instance);
        var own = g.Ambulance.GetComponent<AmbulanceController>()!;
        var other = AmbulanceController.instance!;

        g.Workingpannel.Hide();
        g.GrabButtonFun();
        Assert.All(own.doors, d => Assert.True(d.GetBool("Open")));
        Assert.False(other.doors[0].GetBool("Open"));
        g.DoorsClose();
        Assert.All(own.doors, d => Assert.False(d.GetBool("Open")));

        Ui_Handler.instance.GameCompleted();
        host.RunSeconds(0.1f);
        Assert.All(own.doors, d => Assert.True(d.GetBool("Open")));
        Assert.False(other.doors[0].GetBool("Open"));
        // Now 21.1 s into the sequence, just past its step at 21 s, by which the doors are shut
        // again.
        host.RunSeconds(21f);
        Assert.All(own.doors, d => Assert.False(d.GetBool("Open")));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Both markers are off at 0.05 s after the start, and by 0.15 s the one for the mode in play
    /// is on: the city hospital in mode 1, the animal hospital in mode 2.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_hospital_of_the_mode_appears_on_the_minimap_a_moment_after_mission_start(int mode)
    {
        var host = GameHost.Create();
        var g = MissionScene.Load(host, mode, 3);
        var city = g.City_Hpl_Loc.GetComponent<Hospital>()!.Obj.GetComponent<MinimapMarker>()!;
        var animal = g.Ani_Hpl_Loc.GetComponent<Hospital>()!.Obj.GetComponent<MinimapMarker>()!;
        Assert.False(city.Enabled || animal.Enabled);
        g.skip();
        host.RunSeconds(0.05f);
        Assert.False(city.Enabled || animal.Enabled);
        host.RunSeconds(0.1f);
        Assert.Equal(mode == 1, city.Enabled);
        Assert.Equal(mode == 2, animal.Enabled);
    }
}
