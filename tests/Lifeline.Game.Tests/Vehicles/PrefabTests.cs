/*
 * Builds the robot and the four ambulance models from code and checks the structure that their
 * controllers rely on: named parts, child positions, list sizes and what starts hidden. The door
 * and stretcher tests also run the animations for some seconds and compare local transforms with
 * those taken at rest.
 */
using Lifeline.Engine.Animation;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Rendering;
using Lifeline.Game.Scenes.Prefabs;
using Lifeline.Game.Vehicles;

namespace Lifeline.Game.Tests.Vehicles;

public class PrefabTests
{
    [Fact]
    public void The_robot_has_a_head_arms_its_tools_with_their_effects_and_a_patient_for_every_slot()
    {
        var host = GameHost.Create();
        SceneObject? robot = null;
        host.LoadScene("robot", () => robot = RobotPrefab.Build());
        var r = robot!;
        Assert.Equal("Player", r.Tag);
        foreach (var part in new[] { "Head", "Visor", "ArmL", "ArmR", "HandL/Scanner" }) Assert.NotNull(r.FindChild(part));
        var c = r.GetComponent<RobotController>()!;
        Assert.Equal(RobotPrefab.ToolNames.Length, c.Instruments.Count);
        Assert.All(c.Instruments, t =>
        {
            // Tools start hidden, and the effect has to be the first child, since it is looked up
            // by index and not by name.
            Assert.False(t.ActiveSelf);
            Assert.NotNull(t.GetChild(0).GetComponent<Particles>());
        });
        Assert.Equal(20, c.patient.Count);
        Assert.All(c.patient, p => Assert.False(p.ActiveSelf));
        Assert.NotNull(c.Arrow!.GetComponent<AmbulanceArrow>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_ambulance_has_its_parts_the_robot_in_the_cab_as_child_13_and_doors_that_open(int model)
    {
        var host = GameHost.Create();
        SceneObject? amb = null;
        host.LoadScene("garage", () => amb = SceneObject.Instantiate(AmbulancePrefab.BuildTemplate(model)));
        var a = amb!;
        Assert.Equal("Vehicle", a.Tag);
        // The cab robot is found by child index, so a part inserted before it in the prefab breaks
        // this check.
        Assert.Equal("RobotInCab", a.GetChild(AmbulancePrefab.CabRobotChild).Name);
        foreach (var part in new[] { "Stripe", "LightBar", "Crosses" }) Assert.NotNull(a.FindChild(part));
        var c = a.GetComponent<AmbulanceController>()!;
        Assert.Equal(20, c.Patients.Count);
        Assert.Equal(RobotPrefab.ToolNames.Length, c.AmbulanceObjects.Count);
        Assert.Equal(3, c.DoorPosition.Count);
        Assert.False(c.lights!.ActiveSelf);
        Assert.Equal(2, c.doors.Count);

        var door = c.doors[0].Transform;
        // Taken before the doors move, as the reference for both the open and the closed check.
        var closed = door.LocalRotation;
        c.OpenDoors();
        // The bool flips at once, while the leaf itself needs the running time below to turn.
        Assert.All(c.doors, d => Assert.True(d.GetBool("Open")));
        host.RunSeconds(2f);
        Assert.True(Angles.Between(closed, door.LocalRotation) > 100f);
        c.CloseDoors();
        // Closing must bring the leaf back to within one degree of where it started, not merely
        // turn it the other way.
        host.RunSeconds(3f);
        Assert.True(Angles.Between(closed, door.LocalRotation) < 1f);
    }

    [Fact]
    public void The_stretcher_rolls_out_while_its_bool_is_set()
    {
        var host = GameHost.Create();
        SceneObject? amb = null;
        host.LoadScene("garage", () => amb = SceneObject.Instantiate(AmbulancePrefab.BuildTemplate(0)));
        var c = amb!.GetComponent<AmbulanceController>()!;
        var inside = c.Straitcher!.Transform.LocalPosition;
        // The spelling has to match the animator's parameter name exactly.
        c.Straitcher.GetComponent<Animator>()!.SetBool("Straticher", true);
        host.RunSeconds(4f);
        // Rolling out goes toward negative local z, by more than 2 units.
        Assert.True(c.Straitcher.Transform.LocalPosition.Z < inside.Z - 2f);
    }
}
