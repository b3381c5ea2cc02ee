using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Rendering;

namespace Lifeline.Game.Scenes.Prefabs;

/// <summary>
/// The casualty of a level slot as carried by the robot or lying in the ambulance: a person for the city slots
/// (0 to 9), an animal for the animal slots (10 to 19), each in its own colours.
/// </summary>
public static class AmbulancePrefabPatient
{
    private static readonly Color[] Clothes =
    {
        new(0.85f, 0.2f, 0.2f, 1f), new(0.2f, 0.5f, 0.85f, 1f), new(0.3f, 0.7f, 0.3f, 1f), new(0.9f, 0.75f, 0.2f, 1f),
        new(0.6f, 0.3f, 0.7f, 1f), new(0.95f, 0.5f, 0.2f, 1f), new(0.2f, 0.7f, 0.7f, 1f), new(0.5f, 0.5f, 0.5f, 1f),
        new(0.9f, 0.4f, 0.6f, 1f), new(0.35f, 0.3f, 0.25f, 1f),
    };

    // Fur colours of the animal slots 10 to 19 (deer, bear, zebra, tiger, gazelle, sheep, dog, sheep, cat, dog).
    private static readonly Color[] Furs =
    {
        new(0.65f, 0.45f, 0.25f, 1f), new(0.3f, 0.2f, 0.12f, 1f), new(0.95f, 0.95f, 0.95f, 1f), new(0.95f, 0.55f, 0.1f, 1f),
        new(0.8f, 0.6f, 0.35f, 1f), new(0.96f, 0.94f, 0.88f, 1f), new(0.55f, 0.4f, 0.25f, 1f), new(0.92f, 0.9f, 0.85f, 1f),
        new(0.45f, 0.45f, 0.45f, 1f), new(0.75f, 0.55f, 0.3f, 1f),
    };

    /// <summary>Builds the patient of a slot under a parent; lying (in the ambulance) or held across the arms.</summary>
    public static SceneObject Build(SceneObject parent, int slot, bool lying)
    {
        var o = new SceneObject($"Patient{slot}", parent);
        // Carried patients lie across the robot's arms too; only the length axis differs (sideways or lengthwise).
        o.Transform.LocalRotation = lying ? Quaternion.Identity : Angles.Euler(0, 90, 0);
        var skin = new Material("PatientSkin", new Color(0.93f, 0.75f, 0.6f, 1f));
        if (slot < 10)
        {
            var cloth = new Material($"PatientCloth{slot}", Clothes[slot]);
            RobotPrefab.Part(o, "Body", ShapeKind.Capsule, cloth, Vector3.Zero, new Vector3(0.36f, 1.2f, 0.3f), Angles.Euler(90, 0, 0));
            RobotPrefab.Part(o, "Head", ShapeKind.Sphere, skin, new Vector3(0, 0.05f, 0.75f), new Vector3(0.26f, 0.26f, 0.26f));
        }
        else
        {
            var fur = new Material($"PatientFur{slot}", Furs[slot - 10]);
            var big = slot is 11 or 12 or 13 ? 1.3f : 1f;
            RobotPrefab.Part(o, "Body", ShapeKind.Box, fur, Vector3.Zero, new Vector3(0.4f, 0.4f, 0.9f) * big);
            RobotPrefab.Part(o, "Head", ShapeKind.Box, fur, new Vector3(0, 0.12f, 0.55f) * big, new Vector3(0.26f, 0.26f, 0.3f) * big);
            RobotPrefab.Part(o, "Snout", ShapeKind.Box, skin, new Vector3(0, 0.06f, 0.74f) * big, new Vector3(0.14f, 0.12f, 0.12f) * big);
            for (var i = 0; i < 4; i++)
            {
                var x = (i % 2 == 0 ? -0.14f : 0.14f) * big;
                var z = (i < 2 ? 0.32f : -0.32f) * big;
                RobotPrefab.Part(o, $"Leg{i}", ShapeKind.Box, fur, new Vector3(x, -0.3f * big, z), new Vector3(0.1f, 0.3f, 0.1f) * big);
            }
        }
        return o;
    }
}
