/*
 * Builds two kinds of level-end scenery as hidden object trees and fills the fields of the
 * End_Scene or End_Last component on their root. Nothing here plays a sequence: the builders
 * create cameras, figures, marker points and a celebration set, and return the root for other code
 * to show. Child positions are local to the root, so one layout serves any bay or goal. Both
 * builders finish with Celebration, which writes the audio, firework and dance objects straight
 * into the component's fields.
 */
using System.Numerics;
using Lifeline.Engine.Animation;
using Lifeline.Engine.Audio;
using Lifeline.Engine.Core;
using Lifeline.Engine.Rendering;
using Lifeline.Game.Common;
using Lifeline.Game.Mission;
using Lifeline.Game.Scenes.Prefabs;

namespace Lifeline.Game.Scenes.Gameplay;

/// <summary>The level-end sequences: the hospital arrival (<see cref="End_Scene"/>) and the on-foot finales (<see cref="End_Last"/>).</summary>
public static class EndSequences
{
    /// <summary>
    /// The hospital sequence at a hospital entrance (the ambulance bay at <paramref name="bay"/>, the building
    /// facing <paramref name="facing"/>); hidden until the result handler shows it.
    /// </summary>
    public static SceneObject Hospital(string name, Vector2 bay, float facing)
    {
        var root = Make.Hidden(name, null, new Vector3(bay.X, 0f, bay.Y), facing);
        var end = root.AddComponent<End_Scene>();

        end.CCTV = Make.Hidden("CCTV", root, new Vector3(12f, 7f, -14f));
        // LookAt takes a world point, so the local target is first converted through the root;
        // this relies on the root's position and facing being set already.
        end.CCTV.Transform.LookAt(root.Transform.TransformPoint(new Vector3(0f, 1f, 0f)));
        end.CCTV.AddComponent<Camera>().Depth = 10f;
        var cctvAnimator = end.CCTV.AddComponent<Animator>();
        cctvAnimator.Controller = new AnimatorController("CCTV");
        cctvAnimator.Enabled = false;

        end.Ro_Pos = Make.Node("Ro_Pos", root, new Vector3(-5f, 0f, -2f), 200f);
        end.Robot = PeoplePrefabs.RobotFigure("Robot", root, Vector3.Zero, 0f);
        end.Robot.Hide();
        end.WW_Amb = CityPrefabs.ParkedCar("WW_Amb", root, new Vector3(3f, 0f, -3f), 180f, Palette.White);
        Make.Box(end.WW_Amb, Palette.HospitalRed, new Vector3(0f, 1.0f, 0f), new Vector3(1.84f, 0.2f, 4.22f), isStatic: false);
        end.Amb_Pos = Make.Node("Amb_Pos", root, new Vector3(3f, 0.1f, -3f), 180f);

        end.Doctor_Comeing_1 = PeoplePrefabs.Doctor("Doctor_Comeing_1", root, new Vector3(-1.5f, 0f, 2.3f), 180f);
        end.Doctor_Comeing_1.Hide();
        end.Doctor_Comeing_2 = PeoplePrefabs.Doctor("Doctor_Comeing_2", root, new Vector3(1.5f, 0f, 2.6f), 180f);
        end.Doctor_Comeing_2.Hide();

        end.Doctor_Trolly = Make.Hidden("Doctor_Trolly", root, new Vector3(3f, 0f, 0.8f), 90f);
        // The doctors stand 1.6 from the group's centre, about 0.55 beyond each end of the 2.1
        // long trolley, and face each other. As children of the group they move with it.
        PeoplePrefabs.Doctor("TrollyDoctorA", end.Doctor_Trolly, new Vector3(0f, 0f, 1.6f), 180f);
        PeoplePrefabs.Doctor("TrollyDoctorB", end.Doctor_Trolly, new Vector3(0f, 0f, -1.6f), 0f);
        var trolley = Make.Node("Trolley", end.Doctor_Trolly);
        Make.Box(trolley, Palette.White, new Vector3(0f, 0.85f, 0f), new Vector3(0.8f, 0.12f, 2.1f), isStatic: false);
        Make.Box(trolley, Palette.Metal, new Vector3(0f, 0.42f, 0f), new Vector3(0.7f, 0.8f, 1.9f), isStatic: false);
        var patients = trolley.AddComponent<On_Patient>();
        // One model is added per slot in order, all hidden, so the list index equals the slot
        // number. SlotPlans.All needs at least 20 entries or the indexing throws. The models lie
        // at 0.92, just over the trolley top at 0.85 + 0.06 = 0.91.
        for (var slot = 0; slot < 20; slot++)
        {
            var plan = SlotPlans.All[slot];
            var model = plan.Animal is { } kind
                ? CasualtyPrefabs.Animal($"TrolleyPatient{slot}", trolley, kind, new Vector3(0f, 0.92f, 0f), 0f, lying: true)
                : PeoplePrefabs.Lying($"TrolleyPatient{slot}", trolley, new Vector3(0f, 0.92f, 0f), 0f, Palette.Shirt(slot));
            if (plan.Animal is CasualtyPrefabs.Kind.Elephant) model.Transform.LocalScale = new Vector3(0.45f, 0.45f, 0.45f);
            model.Hide();
            patients.patient.Add(model);
        }
        end.Cam_Trolly = Make.Hidden("Cam_Trolly", root, new Vector3(-3f, 2.6f, -5f));
        // Aims at the position of Doctor_Trolly, (3, 0, 0.8), raised to 0.9, about the height of
        // the trolley top. Moving that group means moving this target too.
        end.Cam_Trolly.Transform.LookAt(root.Transform.TransformPoint(new Vector3(3f, 0.9f, 0.8f)));
        end.Cam_Trolly.AddComponent<Camera>().Depth = 11f;

        end.Doctor_Talk = Make.Hidden("Doctor_Talk", root, new Vector3(-3f, 0f, 1.5f));
        PeoplePrefabs.Doctor("TalkDoctorA", end.Doctor_Talk, new Vector3(-0.6f, 0f, 0f), 90f);
        PeoplePrefabs.Doctor("TalkDoctorB", end.Doctor_Talk, new Vector3(0.6f, 0f, 0f), -90f);

        Celebration(root, out end.Audio, out end.Firework, out end.Dance, new Vector3(-5f, 0f, -2f));
        return root;
    }

    /// <summary>An on-foot finale object (hidden): the rescuer's pose, fireworks and a dance at the goal.</summary>
    public static SceneObject Finale(string name, SceneObject parent, Vector3 goal)
    {
        var root = Make.Hidden(name, parent, goal);
        var last = root.AddComponent<End_Last>();
        last.Ro_Pos = Make.Node("Ro_Pos", root, new Vector3(0f, 0f, -2f));
        last.Robot = PeoplePrefabs.RobotFigure("Robot", root, Vector3.Zero, 0f);
        last.Robot.Hide();
        var cam = Make.Node("FinaleCamera", root, new Vector3(6f, 4f, 8f));
        // The goal serves above as a position under the parent and here as a world point; the two
        // agree when the parent sits unrotated and unscaled at the world origin.
        cam.Transform.LookAt(goal + new Vector3(0f, 1f, 0f));
        cam.AddComponent<Camera>().Depth = 10f;
        Celebration(root, out last.Audio, out last.Firework, out last.Dance, new Vector3(0f, 0f, -2f));
        return root;
    }

    /// <summary>
    /// Hands its three objects back through out parameters, which lets the callers pass component
    /// fields directly. The dance spot comes from the caller and matches its Ro_Pos marker: (-5, 0,
    /// -2) at the hospital, (0, 0, -2) in a finale.
    /// </summary>
    private static void Celebration(SceneObject root, out SceneObject audio, out SceneObject firework, out SceneObject dance, Vector3 at)
    {
        audio = Make.Hidden("Celebration", root);
        var sound = audio.AddComponent<AudioSource>();
        sound.Clip = "celebration";
        AudioClips.Register("celebration", 6f);
        firework = Make.Hidden("Firework", root, new Vector3(0f, 9f, 1f));
        var sparks = firework.AddComponent<Particles>();
        sparks.Color = new Color(1f, 0.85f, 0.3f);
        sparks.StartSpeed = 9f;
        sparks.StartLifetime = 1.6f;
        // At 60 particles a second living 1.6 seconds, about 96 are alive at once, well below the
        // cap of 200.
        sparks.EmissionRate = 60f;
        sparks.MaxParticles = 200;
        sparks.ConeAngle = 80f;
        sparks.Gravity = 1f;
        dance = Make.Hidden("Dance", root, at);
        PeoplePrefabs.RobotFigure("DancingRobot", dance, Vector3.Zero, 0f);
        dance.AddComponent<Rotate>();
    }
}
