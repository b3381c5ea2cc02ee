/*
 * Assembles the flying ambulance as one root carrying the collider, rigid body, flight and control
 * components, with the visible models as children. Build sets up the root, then calls Model once
 * for each index below AmbulancePrefab.ModelCount. Model takes length, height and accent colour
 * from AmbulancePrefab.Look, so a flying model shares its measurements with the ambulance of the
 * same index. The root and each model are hidden separately, so showing the vehicle takes both the
 * root and the chosen model.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Physics;
using Lifeline.Engine.Rendering;
using Lifeline.Game.Common;
using Lifeline.Game.Vehicles;

namespace Lifeline.Game.Scenes.Prefabs;

/// <summary>
/// The flying ambulance: a body moved by the flight model, with one flying model per ambulance model (the
/// white van with its red stripe and light bar, four spinning rotors on outriggers and short wings).
/// </summary>
public static class FlyingAmbulancePrefab
{
    /// <summary>Builds the flying ambulance, hidden; <paramref name="models"/> are its flying models, all hidden.</summary>
    public static SceneObject Build(string name, out List<SceneObject> models)
    {
        var root = new SceneObject(name);
        // One box serves all models whatever their length, reaching from 0.1 to 2.5 in height.
        // Wings and rotors stick out beyond its half width of 1.2 and do not collide through it.
        var box = root.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 1.3f, 0);
        box.Size = new Vector3(2.4f, 2.4f, 5.4f);
        var body = root.AddComponent<RigidBody>();
        // With gravity off and rotation frozen, physics neither pulls the body down nor tips it
        // over on contact.
        body.UseGravity = false;
        body.Constraints = BodyConstraints.FreezeRotation;
        var flight = root.AddComponent<FlightSystem>();
        // Thrust alone moves it (the button writes Speed); stick-forward adds a little, turning stays gentle.
        flight.Speed = 0f;
        flight.MoveSpeed = 0f;
        flight.SpeedMax = 10f;
        flight.RotationSpeed = 8f;
        flight.SpeedRoll = 1.5f;
        flight.SpeedPitch = 1f;
        flight.FixedZ = true;
        flight.Mess = 900f;
        root.AddComponent<PlayerController>().SimpleControl = true;
        root.AddComponent<AmbulanceController>();

        models = new List<SceneObject>();
        for (var i = 0; i < AmbulancePrefab.ModelCount; i++)
        {
            // Models are added in index order, so a position in the list is also the ambulance
            // model's index.
            var model = Model(root, i);
            model.Hide();
            models.Add(model);
        }
        root.Hide();
        return root;
    }

    private static SceneObject Model(SceneObject root, int index)
    {
        var m = new RobotPrefabPalette();
        var (len, height, accentColor) = AmbulancePrefab.Look(index);
        // The index in the name keeps the accent materials of the models apart.
        var accent = new Material($"FlyAccent{index}", accentColor);
        var model = new SceneObject($"FlyingModel{index}", root);
        var half = len / 2f;
        RobotPrefab.Part(model, "Body", ShapeKind.Box, m.White, new Vector3(0, 0.4f + height / 2f, -0.3f), new Vector3(2.2f, height - 0.4f, len * 0.7f));
        // The nose ends exactly at the front and overlaps the body. For a length of 5 it covers z
        // 1.0 to 2.5 while the body ends at 1.45, so no gap opens at other lengths either.
        RobotPrefab.Part(model, "Nose", ShapeKind.Box, m.White, new Vector3(0, 0.3f + height * 0.4f, half - len * 0.15f), new Vector3(2.1f, height * 0.6f, len * 0.3f));
        RobotPrefab.Part(model, "Windscreen", ShapeKind.Box, m.Glass, new Vector3(0, 0.3f + height * 0.55f, half + 0.01f), new Vector3(1.8f, height * 0.25f, 0.05f));
        // Stripe and accent line are a few hundredths wider than the body's 2.2, so they show on
        // its sides instead of being buried in it.
        RobotPrefab.Part(model, "Stripe", ShapeKind.Box, m.Cross, new Vector3(0, 1.1f, 0), new Vector3(2.24f, 0.28f, len - 0.05f));
        RobotPrefab.Part(model, "AccentLine", ShapeKind.Box, accent, new Vector3(0, 0.9f, 0), new Vector3(2.25f, 0.1f, len - 0.1f));
        RobotPrefab.Part(model, "CrossV", ShapeKind.Box, m.Cross, new Vector3(0, height + 0.41f, -0.3f), new Vector3(0.3f, 0.02f, 1f));
        RobotPrefab.Part(model, "CrossH", ShapeKind.Box, m.Cross, new Vector3(0, height + 0.41f, -0.3f), new Vector3(1f, 0.02f, 0.3f));
        RobotPrefab.Part(model, "SirenRed", ShapeKind.Box, m.SirenRed, new Vector3(-0.42f, height + 0.5f, half - len * 0.3f), new Vector3(0.8f, 0.16f, 0.34f));
        RobotPrefab.Part(model, "SirenBlue", ShapeKind.Box, m.SirenBlue, new Vector3(0.42f, height + 0.5f, half - len * 0.3f), new Vector3(0.8f, 0.16f, 0.34f));
        RobotPrefab.Part(model, "Skids", ShapeKind.Box, m.Dark, new Vector3(0, 0.15f, 0), new Vector3(2.0f, 0.1f, len * 0.8f));
        RobotPrefab.Part(model, "WingL", ShapeKind.Box, accent, new Vector3(-1.9f, 1.4f, -0.4f), new Vector3(1.8f, 0.1f, 1.1f));
        RobotPrefab.Part(model, "WingR", ShapeKind.Box, accent, new Vector3(1.9f, 1.4f, -0.4f), new Vector3(1.8f, 0.1f, 1.1f));
        // Rotors stand 2.3 out to each side and 0.8 in from the ends: for a length of 5 at z 1.7
        // and -1.7.
        foreach (var (x, z) in new[] { (-2.3f, half - 0.8f), (2.3f, half - 0.8f), (-2.3f, -half + 0.8f), (2.3f, -half + 0.8f) })
        {
            // The boom runs from the centre line to the mast, so its middle is at half of x. Abs
            // keeps the size positive on the left: x = -2.3 gives a centre of -1.15 and a length
            // of 2.3.
            RobotPrefab.Part(model, "Boom", ShapeKind.Box, m.Dark, new Vector3(x / 2f, height + 0.2f, z), new Vector3(MathF.Abs(x), 0.12f, 0.16f));
            RobotPrefab.Part(model, "Mast", ShapeKind.Cylinder, m.Dark, new Vector3(x, height + 0.35f, z), new Vector3(0.12f, 0.3f, 0.12f));
            // The rotor is a node of its own at the hub with both blades at zero offset, so
            // spinning it turns them about the mast instead of about the vehicle's centre.
            var rotor = new SceneObject("Rotor", model);
            rotor.Transform.LocalPosition = new Vector3(x, height + 0.55f, z);
            // Two crossed bars look like four blades, each reaching 1.1 from the mast.
            RobotPrefab.Part(rotor, "BladeA", ShapeKind.Box, m.Steel, Vector3.Zero, new Vector3(2.2f, 0.04f, 0.18f));
            RobotPrefab.Part(rotor, "BladeB", ShapeKind.Box, m.Steel, Vector3.Zero, new Vector3(0.18f, 0.04f, 2.2f));
            var spin = rotor.AddComponent<FanRotate>();
            spin.speed = 24f;
            spin.RotateAxis = Axis.Y;
        }
        return model;
    }
}
