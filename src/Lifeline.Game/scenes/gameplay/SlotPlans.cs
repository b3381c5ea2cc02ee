/*
 * Supplies the fixed data that LevelSlots turns into scene rows, built once when the class is
 * first used. The plans stand in slot order, and the rows and sites come out in that order, so a
 * plan's position must equal its Slot. A text's index in Steps is its step number; Standard yields
 * seven texts and StraightIn six, while slots with other tasks write their own list. Where two
 * neighbouring steps carry the same text, the player's instruction stays put while the step number
 * moves on, so removing the repeat would shift the later texts.
 */
using Lifeline.Game.Scenes.Prefabs;

namespace Lifeline.Game.Scenes.Gameplay;

/// <summary>The 20 level slots of the gameplay scene: 0 to 9 in the city, 10 to 19 in the village and its wilds.</summary>
public static class SlotPlans
{
    /// <summary>
    /// Closes step 0 in each list, the drive to the casualty, while the guide built from the bay to
    /// the site shows the way. Standard("the zoo", "the zebra", AnimalHospital) therefore begins
    /// with "Drive to the zoo. Follow the yellow arrows." The place and the casualty are inserted
    /// word for word, so arguments need their own article and no full stop. The text names the
    /// colour of the chevrons that LevelSlots draws, so it has to change along with them. The
    /// carries on foot in slots 15 and 17 use their own wording for the last step.
    /// </summary>
    private const string Arrows = "Follow the yellow arrows.";

    /// <summary>The texts of the standard script (check-up, help up, stretcher, drive), steps 0 to 6.</summary>
    private static string[] Standard(string place, string who, string hospital) =>
    [
        $"Drive to {place}. {Arrows}",
        $"Walk to the marker beside {who} and press Check up.",
        $"Press Help up to get {who} on their feet.",
        $"Press Help up to get {who} on their feet.",
        "Walk to the back doors of the ambulance and open them.",
        $"Press Stretcher to load {who} into the ambulance.",
        $"Walk to the driver's door and drive to {hospital}.",
    ];

    /// <summary>Slots 3 and 6: the doors open while the patient stands up (steps 0 to 5).</summary>
    private static string[] StraightIn(string place, string who, string lastDoor) =>
    [
        $"Drive to {place}. {Arrows}",
        $"Walk to the marker beside {who} and press Check up.",
        $"Press Help up; the ambulance doors open for {who}.",
        $"Press Help up; the ambulance doors open for {who}.",
        $"Press Stretcher to load {who} into the ambulance.",
        $"Walk to the {lastDoor} and drive to the hospital.",
    ];

    /// <summary>
    /// Only fills the last sentence of Standard, as in "Walk to the driver's door and drive to the
    /// city hospital." for slots 4, 7 and 8. It doesn't set the destination: LevelSlots picks the
    /// drop point from the slot number, with the city hospital for 0 to 9. A plan in that range
    /// that passes the other name would show a text that disagrees with the route guide. StraightIn
    /// and the lists written out in full say "the hospital" and don't use this constant.
    /// </summary>
    private const string CityHospital = "the city hospital";
    /// <summary>
    /// The counterpart for slots 10 to 14, 16, 18 and 19, whose drop point is the animal hospital.
    /// Slots 15 and 17 don't need it, because they set OnFootGoal, which replaces the hospital as
    /// the end of the route, and their texts name the pen and the vet's cottage instead.
    /// </summary>
    private const string AnimalHospital = "the animal hospital";

    /// <summary>All 20 rows, by slot.</summary>
    public static readonly IReadOnlyList<SlotPlan> All = new[]
    {
        new SlotPlan
        {
            // Site, RoadYaw and Side work together and must describe a real stretch of road. Here
            // the road runs along +z through x = 0, and side 1 puts the first task spot at (7,
            // -40); side -1 would put it at (-7, -40). A yaw of 90 at this site would shift the
            // spots along the road instead of beside it. The slot number also selects the props,
            // so 0 brings the crashed cars and the jammed door that the texts below speak of. Its
            // eight texts cover steps 0 to 7.
            Slot = 0, Name = "Car crash: driver trapped", Site = new(0f, -40f), RoadYaw = 0f, Side = 1,
            Story = "Two cars crashed on Station Street. The driver is trapped behind a jammed door. Pull the door, fetch the hydraulic cutter from the ambulance, cut the driver free and rush him to the hospital.",
            Steps =
            [
                $"Drive to the crash on Station Street. {Arrows}",
                "Walk to the crashed car and press Pull door.",
                "The door is jammed. Walk to the side door of the ambulance and open it.",
                "Press Take tool to pick up the hydraulic cutter.",
                "Walk back to the car and press Cut door.",
                "The door is off. Press Lift out to lift the driver out.",
                "Carry the driver to the back doors and press Stretcher.",
                "Walk to the driver's door and drive to the hospital.",
            ],
            Timer = 360f,
        },
        new SlotPlan
        {
            Slot = 1, Name = "Jogger's heart attack", Site = new(-80f, 40f), RoadYaw = 0f, Side = -1,
            Story = "A jogger collapsed beside the park on West Avenue. His heart has stopped. Check him, give heart massage until it beats again and take him to the hospital.",
            Steps =
            [
                $"Drive to the park on West Avenue. {Arrows}",
                "Walk to the jogger and press Check up.",
                "No pulse! Hold Heart massage until the bar is full.",
                "His heart beats again. Press Help up.",
                "His heart beats again. Press Help up.",
                "Press Stretcher to load the jogger into the ambulance.",
                "Walk to the driver's door and drive to the hospital.",
            ],
            Timer = 330f,
        },
        new SlotPlan
        {
            Slot = 2, Name = "Gas fire at the market", Site = new(-80f, -40f), RoadYaw = 0f, Side = 1,
            Story = "A gas cylinder caught fire at the street market. Two stalls are burning and the stall keeper has collapsed. Put out both fires, then save the stall keeper.",
            Steps =
            [
                $"Drive to the street market. {Arrows}",
                "Walk to the side door of the ambulance and open it.",
                "Press Take tool to pick up the fire extinguisher.",
                "Walk to the first burning stall.",
                "Hold Spray until the fire is out.",
                "Walk to the second burning stall.",
                "Hold Spray until the fire is out.",
                "Both fires are out. Walk to the stall keeper.",
                "Both fires are out. Walk to the stall keeper.",
                "Drop the extinguisher and walk to the stall keeper.",
                "Press Check up.",
                "No pulse! Hold Heart massage until the bar is full.",
                "Press Help up.",
                "Press Help up.",
                "Carry the stall keeper to the back doors and press Stretcher.",
                "Walk to the driver's door and drive to the hospital.",
            ],
            Timer = 480f,
        },
        new SlotPlan
        {
            Slot = 3, Name = "Tower worker shocked", Site = new(-40f, -80f), RoadYaw = 90f, Side = -1,
            Story = "A worker got an electric shock on the radio tower on South Road and fell. Check him, help him up and take him to the hospital.",
            Steps = StraightIn("the radio tower on South Road", "the worker", "driver's door"),
            Timer = 300f,
        },
        new SlotPlan
        {
            Slot = 4, Name = "Truck tyre blast", Site = new(60f, 0f), RoadYaw = 90f, Side = 1,
            Story = "A lorry's tyre burst on Main Road, close to the ambulance station, and a passenger was thrown out. He is badly hurt. Drive there, check him and bring him to the hospital.",
            Steps = Standard("the lorry on Main Road", "the passenger", CityHospital),
            Timer = 300f,
        },
        new SlotPlan
        {
            Slot = 5, Name = "Missile strike", Site = new(-100f, 80f), RoadYaw = 90f, Side = -1,
            Story = "Missiles struck the fuel depot on North Road and set it on fire. A guard was hurt by the blast. Put out the fire, then check the guard and take him to the hospital.",
            Steps =
            [
                $"Drive to the fuel depot on North Road. {Arrows}",
                "Walk to the side door of the ambulance and open it.",
                "Press Take tool to pick up the fire extinguisher.",
                "Walk to the burning depot.",
                "Hold Spray until the fire is out.",
                "The fire is out. Walk to the guard.",
                "Drop the extinguisher, walk to the guard and press Check up.",
                "Press Help up.",
                "Press Help up.",
                "Carry the guard to the back doors and press Stretcher.",
                "Walk to the driver's door and drive to the hospital.",
            ],
            Timer = 420f,
        },
        new SlotPlan
        {
            Slot = 6, Name = "Dog attack", Site = new(0f, 50f), RoadYaw = 0f, Side = -1,
            Story = "A stray dog bit a man on Park Street; the police have chased it off. Check the man, help him up and take him to the hospital.",
            Steps = StraightIn("Park Street", "the man", "back of the ambulance"),
            Timer = 300f,
        },
        new SlotPlan
        {
            Slot = 7, Name = "Runner knocked down", Site = new(-40f, 80f), RoadYaw = 90f, Side = -1,
            Story = "Cars raced through the square on North Road and knocked down a runner. The police are there. Check the runner, help him up and take him to the hospital.",
            Steps = Standard("the square on North Road", "the runner", CityHospital),
            Timer = 300f,
        },
        new SlotPlan
        {
            Slot = 8, Name = "Shooting on South Road", Site = new(40f, -80f), RoadYaw = 90f, Side = 1,
            Story = "A gunman fired at the depot on South Road and a guard is wounded. The police came and took the gunman. Treat the guard and take him to the hospital.",
            Steps = Standard("the depot on South Road", "the wounded guard", CityHospital),
            Timer = 320f,
        },
        new SlotPlan
        {
            Slot = 9, Name = "Helicopter crash", Site = new(80f, -50f), RoadYaw = 0f, Side = 1,
            Story = "A helicopter came down on East Avenue and its wreck is burning. Put out the fire, close the lane with traffic cones, then take care of the pilot.",
            Steps =
            [
                $"Drive to the helicopter wreck on East Avenue. {Arrows}",
                "Walk to the side door of the ambulance and open it.",
                "Press Take tool to pick up the fire extinguisher.",
                "Walk to the burning wreck.",
                "Hold Spray until the fire is out.",
                "Walk to the side door and press Take tool to take the traffic cones.",
                "Stand in each yellow spot on the road and press Place cone.",
                "The lane is closed. Walk to the pilot and press Check up.",
                "Press Help up.",
                "Press Help up.",
                "Carry the pilot to the back doors and press Stretcher.",
                "Walk to the driver's door and drive to the hospital.",
            ],
            Timer = 480f,
        },
        new SlotPlan
        {
            Slot = 10, Name = "Ill bear", Site = new(330f, 90f), RoadYaw = 90f, Side = 1, Animal = CasualtyPrefabs.Kind.Bear,
            Story = "A bear by the north woods is very ill and has collapsed. Cross the river bridge, check the bear and take it to the animal hospital.",
            Steps = Standard("the north woods", "the bear", AnimalHospital),
            Timer = 320f,
        },
        new SlotPlan
        {
            Slot = 11, Name = "Ill zebra", Site = new(220f, 0f), RoadYaw = 90f, Side = -1, Animal = CasualtyPrefabs.Kind.Zebra,
            Story = "A zebra from the farm is ill. It staggered along the village road, fell and lies at the roadside. Check it, help it up and take it to the animal hospital.",
            Steps = Standard("the village road", "the zebra", AnimalHospital),
            Timer = 300f,
        },
        new SlotPlan
        {
            Slot = 12, Name = "Ill tiger", Site = new(220f, 90f), RoadYaw = 90f, Side = 1, Animal = CasualtyPrefabs.Kind.Tiger,
            Story = "A tiger from the reserve is ill and lies by the forest track. Cross the bridge, check the tiger and take it to the animal hospital.",
            Steps = Standard("the forest track", "the tiger", AnimalHospital),
            Timer = 330f,
        },
        new SlotPlan
        {
            Slot = 13, Name = "Deer attacked by a tiger", Site = new(380f, 0f), RoadYaw = 90f, Side = 1, Animal = CasualtyPrefabs.Kind.Deer,
            Story = "A tiger stalked a deer at the end of the village road and mauled it before running off. The deer is badly hurt. Check it, help it up and take it to the animal hospital.",
            Steps = Standard("the end of the village road", "the deer", AnimalHospital),
            Timer = 300f,
        },
        new SlotPlan
        {
            Slot = 14, Name = "Lion hurt in a fight", Site = new(270f, -90f), RoadYaw = 90f, Side = -1, Animal = CasualtyPrefabs.Kind.Lion,
            Story = "A tiger and a lion fought between the cages on the south grassland and the lion is badly hurt. Check it and take it to the animal hospital.",
            Steps = Standard("the south grassland", "the lion", AnimalHospital),
            Timer = 300f,
        },
        new SlotPlan
        {
            Slot = 15, Name = "Sheep stuck in the fence", Site = new(300f, 25f), RoadYaw = 0f, Side = 1, Animal = CasualtyPrefabs.Kind.Sheep,
            Story = "A sheep is stuck in a fence by the river. Free it and carry it back to its pen on foot.",
            Steps =
            [
                $"Drive to the sheep by the river. {Arrows}",
                "Walk to the stuck sheep.",
                "Press Help up to free the sheep.",
                "Carry the sheep to its pen. Follow the arrow.",
            ],
            Timer = 300f,
            OnFootGoal = new(318f, 12f),
        },
        new SlotPlan
        {
            Slot = 16, Name = "Bear struck on the savanna track", Site = new(220f, -90f), RoadYaw = 90f, Side = -1, Animal = CasualtyPrefabs.Kind.Bear,
            Story = "A bear ran across the savanna track, was struck by a truck and collapsed. Check it, help it up and take it to the animal hospital.",
            Steps = Standard("the savanna track", "the bear", AnimalHospital),
            Timer = 300f,
        },
        new SlotPlan
        {
            Slot = 17, Name = "Cat hit by a car", Site = new(400f, -90f), RoadYaw = 90f, Side = 1, Animal = CasualtyPrefabs.Kind.Cat,
            Story = "A cat was hit by a car by the east meadow and is too hurt to walk. Pick it up and carry it to the vet's cottage on foot.",
            Steps =
            [
                $"Drive to the east meadow. {Arrows}",
                "Walk to the cat.",
                "Press Help up to pick up the cat.",
                "Carry the cat to the vet's cottage. Follow the arrow.",
            ],
            Timer = 300f,
            OnFootGoal = new(405f, -70f),
        },
        new SlotPlan
        {
            Slot = 18, Name = "Zebra hurt at the zoo", Site = new(390f, 90f), RoadYaw = 90f, Side = 1, Animal = CasualtyPrefabs.Kind.Zebra,
            Story = "At the zoo a zebra strayed to the crocodile moat, was bitten and then knocked down by a charging elephant. Check it, help it up and take it to the animal hospital.",
            Steps = Standard("the zoo", "the zebra", AnimalHospital),
            Timer = 340f,
        },
        new SlotPlan
        {
            Slot = 19, Name = "Zebra shot by a poacher", Site = new(300f, -55f), RoadYaw = 0f, Side = -1, Animal = CasualtyPrefabs.Kind.Zebra,
            Story = "A poacher shot a zebra by the farm road; the police caught him. The zebra is wounded. Check it, help it up and take it to the animal hospital.",
            Steps = Standard("the farm road", "the zebra", AnimalHospital),
            Timer = 300f,
        },
    };
}
