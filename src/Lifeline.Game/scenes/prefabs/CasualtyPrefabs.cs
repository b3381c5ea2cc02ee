/*
 * Builds low-poly quadrupeds from primitive shapes, with nearly all sizes scaled from two numbers:
 * a length along local z and a height. Animal fetches these and the coat from LookOf, then hangs
 * trunk, head, legs, stripes and the extras of some kinds on a "Body" node. The root keeps the
 * place and yaw while only "Body" is tipped over for a lying animal, so new visible parts belong
 * on "Body" and anything that must stay upright belongs on the root.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Rendering;

namespace Lifeline.Game.Scenes.Prefabs;

/// <summary>The animals the animal-rescue levels save, as low-poly quadrupeds; each has a "LookTarget" child.</summary>
public static class CasualtyPrefabs
{
    /// <summary>Kinds of animal, with their build.</summary>
    public enum Kind { Bear, Tiger, Zebra, Lion, Sheep, Gazelle, Cat, Elephant, Deer }

    /// <summary>
    /// A null Stripe means no bands are built, and StripeColor is then never read.
    /// </summary>
    private sealed record Look(float Length, float Height, string Coat, Color CoatColor, string? Stripe, Color StripeColor);

    /// <summary>
    /// Deer is the default arm, so a Kind added without an arm of its own would be built as a deer.
    /// </summary>
    private static Look LookOf(Kind kind) => kind switch
    {
        Kind.Bear => new(1.8f, 1.0f, "Bear", new Color(0.36f, 0.24f, 0.16f), null, default),
        Kind.Tiger => new(1.9f, 0.9f, "Tiger", new Color(0.93f, 0.52f, 0.14f), "TigerStripe", new Color(0.1f, 0.08f, 0.06f)),
        Kind.Zebra => new(1.9f, 1.3f, "Zebra", new Color(0.96f, 0.96f, 0.94f), "ZebraStripe", new Color(0.08f, 0.08f, 0.08f)),
        Kind.Lion => new(1.9f, 1.0f, "Lion", new Color(0.84f, 0.66f, 0.36f), null, default),
        Kind.Sheep => new(1.1f, 0.75f, "Sheep", new Color(0.95f, 0.94f, 0.90f), null, default),
        Kind.Gazelle => new(1.2f, 0.9f, "Gazelle", new Color(0.80f, 0.58f, 0.34f), null, default),
        Kind.Cat => new(0.55f, 0.3f, "Cat", new Color(0.45f, 0.45f, 0.47f), "CatStripe", new Color(0.25f, 0.25f, 0.27f)),
        Kind.Elephant => new(3.2f, 2.6f, "Elephant", new Color(0.55f, 0.56f, 0.58f), null, default),
        _ => new(1.5f, 1.2f, "Deer", new Color(0.62f, 0.40f, 0.22f), null, default),
    };

    /// <summary>An animal at a place, facing its forward axis; lying on its side when hurt.</summary>
    public static SceneObject Animal(string name, SceneObject? parent, Kind kind, Vector3 position, float yaw, bool lying)
    {
        var look = LookOf(kind);
        var coat = Palette.Get(look.Coat, look.CoatColor);
        var o = Make.Node(name, parent, position, yaw);
        var body = Make.Node("Body", o);
        if (lying)
        {
            // The quarter turn about z swings the trunk's centre from 0.7 of the height above the
            // root to 0.7 beside it, towards -x; the shift below takes back half of that, leaving
            // 0.35.
            body.Transform.LocalRotation = Angles.Euler(0f, 0f, 90f);
            body.Transform.LocalPosition = new Vector3(look.Height * 0.35f, 0f, 0f);
        }
        var l = look.Length;
        var h = look.Height;
        // Legs fill the lower half and the trunk overlaps their tops: a bear of height 1 has legs
        // up to 0.5 and a trunk from about 0.475 to 0.925.
        var legH = h * 0.5f;
        Make.Shape(body, ShapeKind.Capsule, coat, new Vector3(0f, legH + h * 0.2f, 0f), new Vector3(h * 0.45f, l, h * 0.45f),
            rotation: Angles.Euler(90f, 0f, 0f));
        Make.Shape(body, ShapeKind.Sphere, coat, new Vector3(0f, legH + h * 0.42f, l * 0.55f), new Vector3(h * 0.36f, h * 0.34f, h * 0.42f));
        foreach (var (x, z) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
            Make.Shape(body, ShapeKind.Cylinder, coat, new Vector3(x * h * 0.14f, legH * 0.5f, z * l * 0.32f), new Vector3(h * 0.12f, legH, h * 0.12f));
        // The five bands are slightly thicker than the trunk (0.47 against 0.45 of the height), so
        // they stand out from the coat instead of vanishing inside it.
        if (look.Stripe is { } stripeName)
        {
            var stripe = Palette.Get(stripeName, look.StripeColor);
            for (var i = -2; i <= 2; i++)
                Make.Shape(body, ShapeKind.Box, stripe, new Vector3(0f, legH + h * 0.2f, i * l * 0.14f), new Vector3(h * 0.47f, h * 0.47f, l * 0.04f));
        }
        switch (kind)
        {
            case Kind.Elephant:
                Make.Shape(body, ShapeKind.Cylinder, coat, new Vector3(0f, legH + h * 0.1f, l * 0.72f), new Vector3(h * 0.1f, h * 0.6f, h * 0.1f));
                Make.Shape(body, ShapeKind.Box, coat, new Vector3(0f, legH + h * 0.45f, l * 0.5f), new Vector3(h * 0.7f, h * 0.4f, h * 0.06f));
                break;
            case Kind.Lion:
                // The mane is wider than the head but set further back and thin along z, so the
                // face still sticks out in front.
                Make.Shape(body, ShapeKind.Sphere, Palette.Get("Mane", new Color(0.55f, 0.33f, 0.14f)), new Vector3(0f, legH + h * 0.42f, l * 0.48f),
                    new Vector3(h * 0.55f, h * 0.55f, h * 0.3f));
                break;
            case Kind.Gazelle or Kind.Deer:
                Make.Shape(body, ShapeKind.Cone, Palette.Get("Horn", new Color(0.3f, 0.25f, 0.2f)), new Vector3(0f, legH + h * 0.7f, l * 0.55f),
                    new Vector3(0.06f, h * 0.35f, 0.06f));
                break;
        }
        // Placed on the root, not on "Body", so its position is the same whether the animal stands
        // or lies.
        Make.Node("LookTarget", o, new Vector3(0f, h * 0.5f, 0f));
        return o;
    }
}
