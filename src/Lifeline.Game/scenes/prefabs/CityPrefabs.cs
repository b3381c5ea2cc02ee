/*
 * Builds scenery from primitive shapes: each method makes one root node and hangs its parts on it
 * in local coordinates, so moving or turning the root moves the whole. Looks and collision are set
 * up separately, with Make.Solid or Make.Trigger called beside the shapes; roads, fields, fences,
 * lamps, traffic cones and fires make neither call. HospitalBuilding starts from Building and adds
 * to it, while Road and Fence work out their place and yaw from two ground points. Flat layers
 * differ by a few hundredths in height so that their top faces do not coincide.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Rendering;

namespace Lifeline.Game.Scenes.Prefabs;

/// <summary>Low-poly places: ground, roads, buildings, the hospital, village houses, fields, trees and water.</summary>
public static class CityPrefabs
{
    /// <summary>A flat solid ground slab whose top is at height 0.</summary>
    public static SceneObject Ground(string name, SceneObject? parent, Vector3 center, Vector2 size, Material material)
    {
        // The slab is 1 thick and centred 0.5 below the root, so its top lies at center.Y, which
        // is height 0 only if the caller passes 0 there.
        var o = Make.Node(name, parent, center);
        Make.Box(o, material, new Vector3(0f, -0.5f, 0f), new Vector3(size.X, 1f, size.Y));
        Make.Solid(o, new Vector3(0f, -0.5f, 0f), new Vector3(size.X, 1f, size.Y));
        return o;
    }

    /// <summary>A straight road from one point to another (on the ground), with kerbs and a dashed centre line.</summary>
    public static SceneObject Road(string name, SceneObject? parent, Vector2 from, Vector2 to, float width = 10f, bool dirt = false)
    {
        // The Y of these 2D points is the scene's z.
        var d = to - from;
        var length = d.Length();
        // With X as the first argument the angle is measured from +z towards +x, which lines the
        // road's local z up with its direction: from (0, 0) to (10, 0) gives 90 degrees. Equal end
        // points give yaw 0 and length 0, not an error.
        var yaw = MathF.Atan2(d.X, d.Y) * Angles.Rad2Deg;
        var mid = (from + to) * 0.5f;
        var o = Make.Node(name, parent, new Vector3(mid.X, 0f, mid.Y), yaw);
        Make.Box(o, dirt ? Palette.DirtRoad : Palette.Asphalt, new Vector3(0f, 0.02f, 0f), new Vector3(width, 0.04f, length));
        // A dirt road is only the surface strip; kerbs, pavements and centre line are for asphalt.
        if (dirt) return o;
        // Kerb and pavement sit edge to edge outside the given width. For width 10 the kerb covers
        // 5.0 to 5.8 from the centre and the pavement 5.8 to 8.6, so the whole road is 17.2 wide;
        // leave room for that when placing things beside it.
        Make.Box(o, Palette.Kerb, new Vector3(-width * 0.5f - 0.4f, 0.08f, 0f), new Vector3(0.8f, 0.16f, length));
        Make.Box(o, Palette.Kerb, new Vector3(width * 0.5f + 0.4f, 0.08f, 0f), new Vector3(0.8f, 0.16f, length));
        var pavement = Palette.Get("Pavement", new Color(0.62f, 0.60f, 0.57f));
        Make.Box(o, pavement, new Vector3(-width * 0.5f - 2.2f, 0.03f, 0f), new Vector3(2.8f, 0.06f, length));
        Make.Box(o, pavement, new Vector3(width * 0.5f + 2.2f, 0.03f, 0f), new Vector3(2.8f, 0.06f, length));
        // Here z is the start of a dash, hence the 1.5 added to reach its centre. Dashes are 3
        // long with gaps of 5: a road of length 40 gets five, starting at -17, -9, -1, 7 and 15.
        for (var z = -length * 0.5f + 3f; z < length * 0.5f - 2f; z += 8f)
            Make.Box(o, Palette.RoadLine, new Vector3(0f, 0.05f, z + 1.5f), new Vector3(0.3f, 0.02f, 3f));
        return o;
    }

    /// <summary>A block of flats or offices with rows of windows and a flat roof; solid.</summary>
    public static SceneObject Building(string name, SceneObject? parent, Vector3 position, float yaw, Vector3 size, Material wall)
    {
        var o = Make.Node(name, parent, position, yaw);
        Make.Box(o, wall, new Vector3(0f, size.Y * 0.5f, 0f), size);
        // The roof slab overhangs the walls by 0.3 on each side and its top is 0.5 above size.Y, a
        // height the hospital's roof cross depends on.
        Make.Box(o, Palette.DarkRoof, new Vector3(0f, size.Y + 0.25f, 0f), new Vector3(size.X + 0.6f, 0.5f, size.Z + 0.6f));
        // One window strip per storey of 3.2, on the front and back only. A height of 10 gives
        // rows at 2.2, 5.4 and 8.6; a height of 3 or less gives none.
        for (var y = 2.2f; y < size.Y - 1f; y += 3.2f)
        {
            Make.Box(o, Palette.Window, new Vector3(0f, y, size.Z * 0.5f + 0.03f), new Vector3(size.X * 0.8f, 1.3f, 0.06f));
            Make.Box(o, Palette.Window, new Vector3(0f, y, -size.Z * 0.5f - 0.03f), new Vector3(size.X * 0.8f, 1.3f, 0.06f));
        }
        // Collision covers the wall block alone, not the overhanging roof slab.
        Make.Solid(o, new Vector3(0f, size.Y * 0.5f, 0f), size);
        return o;
    }

    /// <summary>The hospital: a white block with red crosses, an entrance canopy and an "H" sign.</summary>
    public static SceneObject HospitalBuilding(string name, SceneObject? parent, Vector3 position, float yaw, Vector3 size)
    {
        // Walls, window strips, roof and collision all come from Building, so a change there also
        // changes the hospital; the parts added below get no collision of their own.
        var o = Building(name, parent, position, yaw, size, Palette.White);
        var front = size.Z * 0.5f;
        // Two crossing bars make a 4 by 4 cross whose top is 0.5 below the wall top. It reaches
        // 0.15 out from the wall, further than the window strips at 0.06, so the strips cannot cut
        // through it.
        Make.Box(o, Palette.HospitalRed, new Vector3(0f, size.Y - 2.5f, front + 0.1f), new Vector3(4f, 1.2f, 0.1f));
        Make.Box(o, Palette.HospitalRed, new Vector3(0f, size.Y - 2.5f, front + 0.1f), new Vector3(1.2f, 4f, 0.1f));
        // The second cross lies flat on the roof slab, whose top is at size.Y + 0.5, and is seen
        // from above.
        Make.Box(o, Palette.HospitalRed, new Vector3(0f, size.Y + 0.55f, 0f), new Vector3(8f, 0.1f, 2.4f));
        Make.Box(o, Palette.HospitalRed, new Vector3(0f, size.Y + 0.55f, 0f), new Vector3(2.4f, 0.1f, 8f));
        // The canopy runs from the wall to 6 in front of it with its underside at 3.4; the pillars
        // are 3.6 tall, so their tops end inside it and leave no gap.
        Make.Box(o, Palette.White, new Vector3(0f, 3.6f, front + 3f), new Vector3(12f, 0.4f, 6f));
        Make.Shape(o, ShapeKind.Cylinder, Palette.Metal, new Vector3(-5.5f, 1.8f, front + 5.5f), new Vector3(0.3f, 3.6f, 0.3f));
        Make.Shape(o, ShapeKind.Cylinder, Palette.Metal, new Vector3(5.5f, 1.8f, front + 5.5f), new Vector3(0.3f, 3.6f, 0.3f));
        Make.Box(o, Palette.Get("Glass", new Color(0.4f, 0.6f, 0.75f)), new Vector3(0f, 1.4f, front + 0.05f), new Vector3(6f, 2.8f, 0.1f));
        return o;
    }

    /// <summary>A village house with walls, a pitched roof, a door and windows; solid.</summary>
    public static SceneObject House(string name, SceneObject? parent, Vector3 position, float yaw, Vector3 size, Material wall)
    {
        var o = Make.Node(name, parent, position, yaw);
        Make.Box(o, wall, new Vector3(0f, size.Y * 0.5f, 0f), size);
        // Half the house width plus 0.5 for the eaves. Each roof panel is 1.15 times this because
        // tilting shortens its footprint: for a width of 8 the panel is about 5.18 wide and covers
        // about 4.39 of the 4.5, so the two nearly meet at the ridge.
        var roofHalf = size.X * 0.5f + 0.5f;
        // The left panel turns by +32 degrees and the right one by -32, which lifts the inner edge
        // of both; swapping the signs would make a valley.
        Make.Shape(o, ShapeKind.Box, Palette.Roof, new Vector3(-roofHalf * 0.5f, size.Y + 1f, 0f), new Vector3(roofHalf * 1.15f, 0.3f, size.Z + 0.8f),
            rotation: Angles.Euler(0f, 0f, 32f));
        Make.Shape(o, ShapeKind.Box, Palette.Roof, new Vector3(roofHalf * 0.5f, size.Y + 1f, 0f), new Vector3(roofHalf * 1.15f, 0.3f, size.Z + 0.8f),
            rotation: Angles.Euler(0f, 0f, -32f));
        // Door and windows are on local +z only, so yaw decides which way the house faces.
        Make.Box(o, Palette.Wood, new Vector3(0f, 1.1f, size.Z * 0.5f + 0.03f), new Vector3(1.2f, 2.2f, 0.06f));
        Make.Box(o, Palette.Window, new Vector3(-size.X * 0.3f, 1.8f, size.Z * 0.5f + 0.03f), new Vector3(1.1f, 1f, 0.06f));
        Make.Box(o, Palette.Window, new Vector3(size.X * 0.3f, 1.8f, size.Z * 0.5f + 0.03f), new Vector3(1.1f, 1f, 0.06f));
        Make.Solid(o, new Vector3(0f, size.Y * 0.5f, 0f), size);
        return o;
    }

    /// <summary>A round-topped tree (trunk and a ball of leaves).</summary>
    public static SceneObject Tree(string name, SceneObject? parent, Vector3 position, float height)
    {
        var o = Make.Node(name, parent, position);
        // The trunk ends at 0.6 of the height and the leaves start at about 0.45, so the overlap
        // hides the joint. A tree of height 6 has a trunk up to 3.6 and leaves from about 2.7 to
        // 6.
        Make.Shape(o, ShapeKind.Cylinder, Palette.Trunk, new Vector3(0f, height * 0.3f, 0f), new Vector3(0.35f, height * 0.6f, 0.35f), isStatic: true);
        Make.Shape(o, ShapeKind.Sphere, Palette.Leaves, new Vector3(0f, height * 0.72f, 0f), new Vector3(height * 0.5f, height * 0.55f, height * 0.5f), isStatic: true);
        // Only the trunk is solid, in a box a little wider than it looks; the leaves do not block.
        Make.Solid(o, new Vector3(0f, height * 0.3f, 0f), new Vector3(0.5f, height * 0.6f, 0.5f));
        return o;
    }

    /// <summary>A pine (trunk and a stacked cone).</summary>
    public static SceneObject Pine(string name, SceneObject? parent, Vector3 position, float height)
    {
        var o = Make.Node(name, parent, position);
        Make.Shape(o, ShapeKind.Cylinder, Palette.Trunk, new Vector3(0f, height * 0.15f, 0f), new Vector3(0.3f, height * 0.3f, 0.3f), isStatic: true);
        // The cone spans 0.2 to 0.9 of the height, so a pine of height 10 is really 9 tall.
        Make.Shape(o, ShapeKind.Cone, Palette.PineLeaves, new Vector3(0f, height * 0.55f, 0f), new Vector3(height * 0.4f, height * 0.7f, height * 0.4f), isStatic: true);
        Make.Solid(o, new Vector3(0f, height * 0.15f, 0f), new Vector3(0.5f, height * 0.3f, 0.5f));
        return o;
    }

    /// <summary>A crop field: a coloured patch with furrows.</summary>
    public static SceneObject Field(string name, SceneObject? parent, Vector3 center, Vector2 size, Material crop)
    {
        var o = Make.Node(name, parent, center);
        Make.Box(o, Palette.Ploughed, new Vector3(0f, 0.03f, 0f), new Vector3(size.X, 0.06f, size.Y));
        // Crop rows are 1.8 wide and 3 apart, leaving strips of ploughed ground 1.2 wide between
        // them. A field 12 wide gets four, at -4.5, -1.5, 1.5 and 4.5.
        for (var x = -size.X * 0.5f + 1.5f; x < size.X * 0.5f - 1f; x += 3f)
            Make.Box(o, crop, new Vector3(x, 0.25f, 0f), new Vector3(1.8f, 0.4f, size.Y - 2f));
        return o;
    }

    /// <summary>A wooden fence along the edge of an area.</summary>
    public static SceneObject Fence(string name, SceneObject? parent, Vector2 from, Vector2 to)
    {
        var d = to - from;
        var length = d.Length();
        var mid = (from + to) * 0.5f;
        // Yaw is found as in Road, so the rails run along local z.
        var o = Make.Node(name, parent, new Vector3(mid.X, 0f, mid.Y), MathF.Atan2(d.X, d.Y) * Angles.Rad2Deg);
        Make.Box(o, Palette.Wood, new Vector3(0f, 0.6f, 0f), new Vector3(0.1f, 0.12f, length));
        Make.Box(o, Palette.Wood, new Vector3(0f, 1.0f, 0f), new Vector3(0.1f, 0.12f, length));
        // Posts are counted from the "from" end every 3. A length of 9 gets four posts with one at
        // each end; a length of 10 also gets four, the last one 1 short of the end.
        for (var z = -length * 0.5f; z <= length * 0.5f; z += 3f)
            Make.Box(o, Palette.Wood, new Vector3(0f, 0.6f, z), new Vector3(0.15f, 1.2f, 0.15f));
        return o;
    }

    /// <summary>A stretch of water with banks, and a trigger tagged "Water" reaching above the ground, so a vehicle or the robot entering it touches it.</summary>
    public static SceneObject Water(string name, SceneObject? parent, Vector3 center, Vector2 size)
    {
        var o = Make.Node(name, parent, center);
        // The tag goes on the root, the same object that is handed to Make.Trigger below, so code
        // that meets the trigger can tell it is water.
        o.Tag = Common.Tags.Water;
        Make.Box(o, Palette.Water, new Vector3(0f, 0.03f, 0f), new Vector3(size.X, 0.06f, size.Y));
        var bank = Palette.Get("RiverBank", new Color(0.55f, 0.48f, 0.34f));
        // Banks lie outside the given size, along the two edges that run in x; the ends in x stay
        // open.
        Make.Box(o, bank, new Vector3(0f, 0.05f, -size.Y * 0.5f - 0.6f), new Vector3(size.X, 0.1f, 1.2f));
        Make.Box(o, bank, new Vector3(0f, 0.05f, size.Y * 0.5f + 0.6f), new Vector3(size.X, 0.1f, 1.2f));
        // The trigger reaches from 0.5 below the root to 1.5 above it and leaves the banks out.
        Make.Trigger(o, new Vector3(0f, 0.5f, 0f), new Vector3(size.X, 2f, size.Y));
        return o;
    }

    /// <summary>A bridge deck across water, solid, for the road over it.</summary>
    public static SceneObject Bridge(string name, SceneObject? parent, Vector3 center, float yaw, Vector2 size)
    {
        var o = Make.Node(name, parent, center, yaw);
        // The deck's top is at 0.22 and the Solid below has the same box, so what is seen is what
        // carries the load.
        Make.Box(o, Palette.Stone, new Vector3(0f, 0.12f, 0f), new Vector3(size.X, 0.2f, size.Y));
        Make.Box(o, Palette.Stone, new Vector3(-size.X * 0.5f, 0.8f, 0f), new Vector3(0.4f, 1f, size.Y));
        Make.Box(o, Palette.Stone, new Vector3(size.X * 0.5f, 0.8f, 0f), new Vector3(0.4f, 1f, size.Y));
        Make.Solid(o, new Vector3(0f, 0.12f, 0f), new Vector3(size.X, 0.2f, size.Y));
        return o;
    }

    /// <summary>A street lamp.</summary>
    public static SceneObject Lamp(string name, SceneObject? parent, Vector3 position)
    {
        var o = Make.Node(name, parent, position);
        Make.Shape(o, ShapeKind.Cylinder, Palette.Metal, new Vector3(0f, 2.5f, 0f), new Vector3(0.15f, 5f, 0.15f), isStatic: true);
        // The glow is only an emissive material on the ball; no light is added here.
        Make.Shape(o, ShapeKind.Sphere, Palette.Get("LampGlow", new Color(1f, 0.95f, 0.7f), emissive: true), new Vector3(0f, 5.1f, 0f), new Vector3(0.5f, 0.4f, 0.5f), isStatic: true);
        return o;
    }

    /// <summary>A parked car body (not drivable).</summary>
    public static SceneObject ParkedCar(string name, SceneObject? parent, Vector3 position, float yaw, Material paint)
    {
        var o = Make.Node(name, parent, position, yaw);
        Make.Box(o, paint, new Vector3(0f, 0.7f, 0f), new Vector3(1.8f, 0.7f, 4.2f));
        Make.Box(o, paint, new Vector3(0f, 1.3f, -0.2f), new Vector3(1.6f, 0.6f, 2.2f));
        // The glass is wider than the cabin but shorter (1.62 against 1.6, and 2.0 against 2.2),
        // so it shows on the sides only.
        Make.Box(o, Palette.Window, new Vector3(0f, 1.3f, -0.2f), new Vector3(1.62f, 0.45f, 2.0f));
        // Turning the cylinders by 90 degrees about z lays their axis along x, so their height of
        // 0.3 becomes the tyre width. A centre at 0.35 with a diameter of 0.7 puts them on the
        // ground.
        foreach (var (x, z) in new[] { (-0.9f, 1.3f), (0.9f, 1.3f), (-0.9f, -1.3f), (0.9f, -1.3f) })
            Make.Shape(o, ShapeKind.Cylinder, Palette.Tyre, new Vector3(x, 0.35f, z), new Vector3(0.7f, 0.3f, 0.7f), rotation: Angles.Euler(0f, 0f, 90f));
        Make.Solid(o, new Vector3(0f, 0.9f, 0f), new Vector3(1.8f, 1.4f, 4.2f));
        return o;
    }

    /// <summary>A traffic cone.</summary>
    public static SceneObject TrafficCone(string name, SceneObject? parent, Vector3 position)
    {
        var o = Make.Node(name, parent, position);
        Make.Box(o, Palette.Tyre, new Vector3(0f, 0.03f, 0f), new Vector3(0.5f, 0.06f, 0.5f));
        Make.Shape(o, ShapeKind.Cone, Palette.Cone, new Vector3(0f, 0.4f, 0f), new Vector3(0.38f, 0.75f, 0.38f));
        // At this height the cone is only about 0.16 across, so the band of 0.27 stays visible
        // around it.
        Make.Shape(o, ShapeKind.Cylinder, Palette.White, new Vector3(0f, 0.45f, 0f), new Vector3(0.27f, 0.1f, 0.27f));
        return o;
    }

    /// <summary>A fire: a particle system on the root and a glowing flame body as its first child.</summary>
    public static SceneObject Fire(string name, SceneObject? parent, Vector3 position, float size = 1f)
    {
        var o = Make.Node(name, parent, position);
        // Must stay the first child of the root, so add any further children after it.
        var flames = Make.Node("Flames", o);
        Make.Shape(flames, ShapeKind.Cone, Palette.Fire, new Vector3(0f, 0.9f * size, 0f), new Vector3(1.6f * size, 1.8f * size, 1.6f * size));
        Make.Shape(flames, ShapeKind.Cone, Palette.Flame, new Vector3(0f, 0.7f * size, 0f), new Vector3(0.9f * size, 1.3f * size, 0.9f * size));
        var p = o.AddComponent<Particles>();
        p.Color = new Color(1f, 0.5f, 0.1f);
        p.StartLifetime = 1.2f;
        p.StartSpeed = 2.5f;
        // Only the particle size follows the size argument; speed, lifetime and rate are the same
        // for every fire. At 30 a second living 1.2 seconds about 36 are alive at once, well under
        // MaxParticles.
        p.StartSize = 0.5f * size;
        p.EmissionRate = 30f;
        p.MaxParticles = 120;
        p.Gravity = -0.4f;
        return o;
    }
}
