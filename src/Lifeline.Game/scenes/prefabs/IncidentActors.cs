using System.Numerics;
using Lifeline.Engine.Animation;
using Lifeline.Engine.Core;
using Lifeline.Engine.Rendering;
using Lifeline.Game.Common;
using Lifeline.Game.Incidents;

namespace Lifeline.Game.Scenes.Prefabs;

/// <summary>
/// The people of the incident cut scenes, built from primitive shapes: bystanders, policemen, doctors and
/// casualties. Callers and doctors carry a state machine with "Checking" and "Call" whose states pose them
/// (leaning, kneeling, examining, on the phone).
/// </summary>
public static class IncidentActors
{
    /// <summary>Skin, hair and the colours of the outfits.</summary>
    public static readonly Color Skin = new(0.87f, 0.68f, 0.52f);
    public static readonly Color Hair = new(0.2f, 0.13f, 0.08f);
    public static readonly Color DoctorCoat = new(0.96f, 0.97f, 0.98f);
    public static readonly Color DoctorTrousers = new(0.25f, 0.55f, 0.62f);
    public static readonly Color PoliceBlue = new(0.1f, 0.16f, 0.38f);
    public static readonly Color PoliceVest = new(0.85f, 0.95f, 0.1f);

    /// <summary>Poses of the callers' and doctors' state machine, named after its states.</summary>
    public const string Stand = "Stand", Look = "Look", Kneel = "Kneel", Examine = "Examine", Phone = "Phone", HungUp = "HungUp";

    /// <summary>A shape on an object (the object's own origin is its pivot).</summary>
    public static Shape Part(SceneObject owner, ShapeKind kind, Vector3 size, Vector3 offset, Color color, Quaternion? turn = null)
    {
        var shape = owner.AddComponent<Shape>();
        shape.Kind = kind;
        shape.Size = size;
        shape.Offset = offset;
        shape.Material = new Material(owner.Name, color);
        if (turn is { } t) shape.LocalRotation = t;
        return shape;
    }

    /// <summary>A child object at a local position.</summary>
    public static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = localPosition;
        return o;
    }

    /// <summary>
    /// A standing person facing local +z: "Body" (torso, "Head", "ArmL", "ArmR" with a "Phone" in the hand) on
    /// the hips, "LegL" and "LegR". Hat colour null: bare head.
    /// </summary>
    public static SceneObject Person(SceneObject parent, string name, Color shirt, Color trousers, Color? hat = null)
    {
        var root = new SceneObject(name, parent);
        var body = Child(root, "Body", new Vector3(0f, 0.9f, 0f));
        Part(body, ShapeKind.Box, new Vector3(0.46f, 0.62f, 0.26f), new Vector3(0f, 0.33f, 0f), shirt);
        var head = Child(body, "Head", new Vector3(0f, 0.8f, 0f));
        Part(head, ShapeKind.Sphere, new Vector3(0.26f, 0.3f, 0.26f), Vector3.Zero, Skin);
        if (hat is { } h)
        {
            Part(head, ShapeKind.Cylinder, new Vector3(0.3f, 0.1f, 0.3f), new Vector3(0f, 0.14f, 0f), h);
            Part(head, ShapeKind.Box, new Vector3(0.26f, 0.03f, 0.16f), new Vector3(0f, 0.1f, 0.15f), h);
        }
        else Part(head, ShapeKind.Sphere, new Vector3(0.27f, 0.14f, 0.27f), new Vector3(0f, 0.1f, -0.02f), Hair);
        foreach (var (side, x) in new[] { ("ArmL", -0.3f), ("ArmR", 0.3f) })
        {
            var arm = Child(body, side, new Vector3(x, 0.6f, 0f));
            Part(arm, ShapeKind.Capsule, new Vector3(0.13f, 0.62f, 0.13f), new Vector3(0f, -0.28f, 0f), shirt);
            Part(arm, ShapeKind.Sphere, new Vector3(0.11f, 0.11f, 0.11f), new Vector3(0f, -0.6f, 0f), Skin);
            if (side == "ArmR")
            {
                var phone = Child(arm, "Phone", new Vector3(0f, -0.62f, 0.05f));
                Part(phone, ShapeKind.Box, new Vector3(0.06f, 0.14f, 0.03f), Vector3.Zero, new Color(0.08f, 0.08f, 0.1f));
                phone.Transform.LocalScale = Vector3.Zero;
            }
        }
        foreach (var (side, x) in new[] { ("LegL", -0.12f), ("LegR", 0.12f) })
        {
            var leg = Child(root, side, new Vector3(x, 0.9f, 0f));
            Part(leg, ShapeKind.Capsule, new Vector3(0.17f, 0.9f, 0.17f), new Vector3(0f, -0.45f, 0f), trousers);
            Part(leg, ShapeKind.Box, new Vector3(0.16f, 0.08f, 0.26f), new Vector3(0f, -0.88f, 0.05f), new Color(0.12f, 0.1f, 0.09f));
        }
        return root;
    }

    /// <summary>A bystander who can check a victim and phone: a person with the caller's state machine.</summary>
    public static SceneObject Bystander(SceneObject parent, string name, Color shirt, Color trousers) =>
        Caller(Person(parent, name, shirt, trousers));

    /// <summary>A policeman in a blue uniform with a cap and a high-visibility vest, with the caller's state machine.</summary>
    public static SceneObject Policeman(SceneObject parent, string name)
    {
        var p = Person(parent, name, PoliceBlue, PoliceBlue, PoliceBlue);
        Part(p.FindChild("Body")!, ShapeKind.Box, new Vector3(0.48f, 0.4f, 0.28f), new Vector3(0f, 0.4f, 0f), PoliceVest);
        return Caller(p);
    }

    /// <summary>A doctor in a white coat with a stethoscope and a red cross, with the phoning state machine.</summary>
    public static SceneObject Doctor(SceneObject parent, string name)
    {
        var d = Person(parent, name, DoctorCoat, DoctorTrousers);
        var body = d.FindChild("Body")!;
        Part(body, ShapeKind.Box, new Vector3(0.5f, 0.5f, 0.28f), new Vector3(0f, 0.05f, 0f), DoctorCoat);
        Part(body, ShapeKind.Box, new Vector3(0.1f, 0.03f, 0.02f), new Vector3(0.12f, 0.5f, 0.14f), Color.Red);
        Part(body, ShapeKind.Box, new Vector3(0.03f, 0.1f, 0.02f), new Vector3(0.12f, 0.5f, 0.14f), Color.Red);
        Part(body, ShapeKind.Cylinder, new Vector3(0.02f, 0.3f, 0.02f), new Vector3(-0.06f, 0.42f, 0.14f), new Color(0.15f, 0.15f, 0.18f));
        return Caller(d);
    }

    /// <summary>A person lying on the back on the ground (a casualty); no state machine.</summary>
    public static SceneObject Casualty(SceneObject parent, string name, Color shirt, Color trousers)
    {
        var holder = new SceneObject(name, parent);
        var person = Person(holder, "Lying", shirt, trousers);
        person.Transform.LocalRotation = Angles.Euler(-90f, 0f, 0f);
        person.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        return holder;
    }

    /// <summary>The state machine shared by callers and doctors: "Checking" and "Call" choose the pose.</summary>
    public static AnimatorController CallerController()
    {
        var c = new AnimatorController("Caller")
            .AddInt(AnimParams.Checking, -1)
            .AddInt(AnimParams.Call)
            .AddStates(Stand, Look, Kneel, Examine, Phone, HungUp);
        c.AddTransition(null, Phone, AnimatorCondition.EqualTo(AnimParams.Call, 2));
        c.AddTransition(null, HungUp, AnimatorCondition.EqualTo(AnimParams.Call, 3));
        var offPhone = AnimatorCondition.Less(AnimParams.Call, 2);
        c.AddTransition(null, Examine, offPhone, AnimatorCondition.EqualTo(AnimParams.Checking, 2));
        c.AddTransition(null, Look, offPhone, AnimatorCondition.EqualTo(AnimParams.Checking, 1));
        c.AddTransition(null, Kneel, offPhone, AnimatorCondition.EqualTo(AnimParams.Checking, 0));
        return c;
    }

    private static SceneObject Caller(SceneObject person)
    {
        person.AddComponent<Animator>().Controller = CallerController();
        var clips = person.AddComponent<ClipPlayer>();
        clips.AddClip(Pose(Stand));
        clips.AddClip(Pose(HungUp));
        clips.AddClip(Pose(Look, bodyPitch: 30f, armPitch: -20f));
        clips.AddClip(Pose(Kneel, bodyPitch: 15f, kneel: true));
        clips.AddClip(Pose(Examine, bodyPitch: 35f, armPitch: -70f, kneel: true));
        clips.AddClip(Pose(Phone, phone: true));
        person.AddComponent<StateClips>();
        return person;
    }

    private static AnimationClip Pose(string name, float bodyPitch = 0f, float armPitch = 0f, bool kneel = false, bool phone = false)
    {
        const float blend = 0.35f;
        var clip = new AnimationClip(name, blend);
        var hips = kneel ? 0.5f : 0.9f;
        clip.AddKey("Body", 0f, new Vector3(0f, 0.9f, 0f), Quaternion.Identity);
        clip.AddKey("Body", blend, new Vector3(0f, hips, kneel ? 0.1f : 0f), Angles.Euler(bodyPitch, 0f, 0f));
        // Kneeling on the right knee: the left leg steps forward, the right one folds back to the ground.
        clip.AddKey("LegL", blend, new Vector3(-0.12f, hips, 0f), kneel ? Angles.Euler(-55f, 0f, 0f) : Quaternion.Identity);
        clip.AddKey("LegR", blend, new Vector3(0.12f, hips, 0f), kneel ? Angles.Euler(60f, 0f, 0f) : Quaternion.Identity);
        clip.AddKey("Body/ArmL", blend, null, Angles.Euler(armPitch, 0f, 0f));
        // On the phone the right hand is raised to the ear and the phone shows in it.
        clip.AddKey("Body/ArmR", blend, null, phone ? Angles.Euler(-150f, 0f, -25f) : Angles.Euler(armPitch, 0f, 0f));
        clip.AddKey("Body/ArmR/Phone", 0f, null, null, phone ? Vector3.One : Vector3.Zero);
        return clip;
    }
}
