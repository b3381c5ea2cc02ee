/*
 * Builds a zebra from boxes, cylinders and cones and gives it three clips meant to follow one
 * another: Trot, Hit Left, Death. Zebra first makes the tree of named objects, then hands each
 * clip method the spot where the clip before it leaves the root, so the root carries on from
 * there. Clips reach the joints by path from the root: "" is the zebra itself, "Body/Neck" the
 * neck, and the names in Legs the legs. Renaming or reparenting one of these objects therefore
 * means changing the keys as well.
 */
using System.Numerics;
using Lifeline.Engine.Animation;
using Lifeline.Engine.Core;
using Lifeline.Engine.Rendering;

namespace Lifeline.Game.Scenes.Prefabs;

/// <summary>The animals of the incident cut scenes, built from primitive shapes, with their clips.</summary>
public static class IncidentActorsAnimals
{
    private static readonly Color ZebraWhite = new(0.95f, 0.95f, 0.93f);
    private static readonly Color ZebraBlack = new(0.07f, 0.07f, 0.08f);

    /// <summary>The legs of four-legged animals, front left to back right.</summary>
    private static readonly (string Name, Vector3 At)[] Legs =
    {
        ("LegFL", new(-0.2f, 0.85f, 0.6f)), ("LegFR", new(0.2f, 0.85f, 0.6f)),
        ("LegBL", new(-0.2f, 0.85f, -0.6f)), ("LegBR", new(0.2f, 0.85f, -0.6f)),
    };

    /// <summary>
    /// A striped zebra facing local +z with a clip player. Its clips move it from where it stands:
    /// "Trot" carries it <paramref name="trotDistance"/> forward in 6.5 s, "Hit Left" makes it stagger to the
    /// right as from a blow on its left flank, "Death" lays it on its side, where it stays.
    /// </summary>
    public static SceneObject Zebra(SceneObject parent, string name, Vector3 start, float trotDistance)
    {
        var zebra = new SceneObject(name, parent);
        zebra.Transform.LocalPosition = start;
        var body = IncidentActors.Child(zebra, "Body", new Vector3(0f, 1.15f, 0f));
        IncidentActors.Part(body, ShapeKind.Box, new Vector3(0.62f, 0.62f, 1.55f), Vector3.Zero, ZebraWhite);
        // Six stripes centred from z = -0.62 to 0.63, inside the body's ends at ±0.775. They are
        // 0.02 wider and taller than the white box, so they stand out 0.01 on each side instead of
        // sharing its surface.
        for (var i = 0; i < 6; i++)
            IncidentActors.Part(body, ShapeKind.Box, new Vector3(0.64f, 0.64f, 0.09f), new Vector3(0f, 0f, -0.62f + i * 0.25f), ZebraBlack);
        var neck = IncidentActors.Child(body, "Neck", new Vector3(0f, 0.25f, 0.72f));
        // The 30 degree tilt is on the drawn part, not on the Neck object, so the clips' neck
        // angles count from zero.
        IncidentActors.Part(neck, ShapeKind.Box, new Vector3(0.26f, 0.7f, 0.3f), new Vector3(0f, 0.3f, 0.08f), ZebraWhite, Angles.Euler(30f, 0f, 0f));
        IncidentActors.Part(neck, ShapeKind.Box, new Vector3(0.08f, 0.6f, 0.3f), new Vector3(0f, 0.42f, 0f), ZebraBlack, Angles.Euler(30f, 0f, 0f));
        var head = IncidentActors.Child(neck, "Head", new Vector3(0f, 0.6f, 0.32f));
        IncidentActors.Part(head, ShapeKind.Box, new Vector3(0.24f, 0.24f, 0.55f), new Vector3(0f, 0f, 0.15f), ZebraWhite, Angles.Euler(25f, 0f, 0f));
        IncidentActors.Part(head, ShapeKind.Box, new Vector3(0.2f, 0.2f, 0.14f), new Vector3(0f, -0.12f, 0.42f), ZebraBlack);
        IncidentActors.Part(head, ShapeKind.Cone, new Vector3(0.08f, 0.18f, 0.08f), new Vector3(-0.08f, 0.18f, -0.05f), ZebraWhite);
        IncidentActors.Part(head, ShapeKind.Cone, new Vector3(0.08f, 0.18f, 0.08f), new Vector3(0.08f, 0.18f, -0.05f), ZebraWhite);
        var tail = IncidentActors.Child(body, "Tail", new Vector3(0f, 0.2f, -0.78f));
        IncidentActors.Part(tail, ShapeKind.Cylinder, new Vector3(0.05f, 0.5f, 0.05f), new Vector3(0f, -0.22f, -0.05f), ZebraBlack);
        foreach (var (legName, at) in Legs)
        {
            // The leg object sits at hip height and its cylinder hangs below it, so turning the
            // object swings the leg from the hip. Legs are children of the root, not of Body,
            // which is why the clips name them without a path.
            var leg = IncidentActors.Child(zebra, legName, at);
            IncidentActors.Part(leg, ShapeKind.Cylinder, new Vector3(0.13f, 0.85f, 0.13f), new Vector3(0f, -0.42f, 0f), ZebraWhite);
            IncidentActors.Part(leg, ShapeKind.Cylinder, new Vector3(0.14f, 0.12f, 0.14f), new Vector3(0f, -0.8f, 0f), ZebraBlack);
        }

        var clips = zebra.AddComponent<ClipPlayer>();
        clips.AddClip(Trot(start, trotDistance));
        // Must match the last root key of Trot. With start at the origin and a distance of 20, Hit
        // Left begins at z = 20 and Death at (0.5, 0, 20.2).
        var end = start + new Vector3(0f, 0f, trotDistance);
        clips.AddClip(HitLeft(end));
        // The offset repeats the one in the last root key of HitLeft; change both together or the
        // body jumps as it falls.
        clips.AddClip(Death(end + new Vector3(0.5f, 0f, 0.2f)));
        return zebra;
    }

    /// <summary>
    /// Root keys hold start plus the travel, in the parent's space, so the zebra moves along the
    /// parent's z axis whatever way it is turned.
    /// </summary>
    private static AnimationClip Trot(Vector3 start, float distance)
    {
        const float length = 6.5f, stride = 0.25f;
        var clip = new AnimationClip("Trot", length);
        // Runs i from 0 to 26, a key every 0.25 s. The small tolerance keeps the key at the end
        // should a new stride not add up exactly in floats.
        for (var i = 0; i * stride <= length + 1e-4f; i++)
        {
            var t = i * stride;
            // The sign flips at every key, so a full leg cycle takes 0.5 s, or 13 cycles in the
            // clip.
            var swing = i % 2 == 0 ? 28f : -28f;
            // Odd keys lift the body by 0.07. The last key, i = 26, is even, so the trot ends on
            // the ground at the full distance.
            clip.AddKey("", t, start + new Vector3(0f, i % 2 == 0 ? 0f : 0.07f, distance * t / length));
            // Diagonal pairs move together, as in a trot.
            clip.AddKey("LegFL", t, null, Angles.Euler(swing, 0f, 0f));
            clip.AddKey("LegBR", t, null, Angles.Euler(swing, 0f, 0f));
            clip.AddKey("LegFR", t, null, Angles.Euler(-swing, 0f, 0f));
            clip.AddKey("LegBL", t, null, Angles.Euler(-swing, 0f, 0f));
            clip.AddKey("Body/Neck", t, null, Angles.Euler(i % 2 == 0 ? 0f : 6f, 0f, 0f));
        }
        foreach (var leg in Legs) clip.AddKey(leg.Name, length, null, Quaternion.Identity);
        return clip;
    }

    private static AnimationClip HitLeft(Vector3 at)
    {
        var clip = new AnimationClip("Hit Left", 2f);
        clip.AddKey("", 0f, at, Quaternion.Identity);
        clip.AddKey("", 0.25f, at + new Vector3(0.45f, 0f, 0.1f), Angles.Euler(0f, -20f, -12f));
        clip.AddKey("", 1f, at + new Vector3(0.5f, 0f, 0.2f), Angles.Euler(0f, -10f, -4f));
        clip.AddKey("", 2f, at + new Vector3(0.5f, 0f, 0.2f), Angles.Euler(0f, -8f, 0f));
        clip.AddKey("Body/Neck", 0.25f, null, Angles.Euler(35f, 0f, 0f));
        clip.AddKey("Body/Neck", 2f, null, Angles.Euler(45f, 0f, 0f));
        clip.AddKey("LegFL", 0.25f, null, Angles.Euler(0f, 0f, 20f));
        clip.AddKey("LegBL", 0.25f, null, Angles.Euler(0f, 0f, 15f));
        clip.AddKey("LegFL", 2f, null, Angles.Euler(0f, 0f, 8f));
        clip.AddKey("LegBL", 2f, null, Angles.Euler(0f, 0f, 6f));
        return clip;
    }

    /// <summary>
    /// Starts from the yaw of -8 degrees that Hit Left ends with. The final lift of 0.35 comes from
    /// the body's half width: 0.31, or 0.32 at the stripes, which leaves the flank about 0.03 above
    /// the ground.
    /// </summary>
    private static AnimationClip Death(Vector3 at)
    {
        var clip = new AnimationClip("Death", 1f);
        clip.AddKey("", 0f, at, Angles.Euler(0f, -8f, 0f));
        clip.AddKey("", 0.6f, at + new Vector3(0f, 0.15f, 0f), Angles.Euler(0f, -8f, 60f));
        // Lying on its left side: turned 90 degrees about its length, lifted so the flank rests on the ground.
        clip.AddKey("", 1f, at + new Vector3(0.2f, 0.35f, 0f), Angles.Euler(0f, -8f, 90f));
        clip.AddKey("Body/Neck", 1f, null, Angles.Euler(70f, 0f, 0f));
        // The last letter of the name picks the side: left legs turn 25 degrees one way, right
        // legs 15 the other, so the pairs lie apart.
        foreach (var leg in Legs) clip.AddKey(leg.Name, 1f, null, Angles.Euler(leg.Name.EndsWith('L') ? 25f : -15f, 0f, 0f));
        return clip;
    }
}
