/*
 * Checks ray and sphere queries against hand-placed colliders, comparing the results with
 * distances worked out by geometry. Each test creates a GameHost before it builds its colliders,
 * then calls the static PhysicsWorld directly. No test here runs a frame, so the queries have to
 * answer from the colliders' present state. Misses show in the returned bool or an empty list,
 * hits in the collider, distance, point and normal.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Physics;

namespace Lifeline.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// Both directions have length 1, so origin + direction * distance gives the expected hit point
    /// without further scaling.
    /// </summary>
    private static readonly Vector3 Down = -Vector3.UnitY;
    private static readonly Vector3 West = -Vector3.UnitX;

    /// <summary>One collider at the origin: a unit box, a ball of radius 0.5, or a capsule of radius 0.5 and height 2.</summary>
    private static Collider Target(string shape, float turnY, float scale)
    {
        // A name outside the first three, such as "capsule-x", reaches the last arm: direction 0
        // lays the capsule along x, while the default of 1 stands it along y.
        Collider c = shape switch
        {
            "box" => Shapes.Box("Target", Vector3.Zero),
            "sphere" => Shapes.Ball("Target", Vector3.Zero),
            "capsule-y" => Shapes.Capsule("Target", Vector3.Zero),
            _ => Shapes.Capsule("Target", Vector3.Zero, direction: 0),
        };
        c.Transform.Rotation = Angles.Euler(0f, turnY, 0f);
        // The scale applies to the collider's size: at 3 the ball's radius becomes 1.5, so a ray
        // from x = 5 hits after 3.5.
        c.Transform.LocalScale = new Vector3(scale);
        return c;
    }

    /// <summary>
    /// Distances follow from the cross-section at the ray. A box turned 45 degrees has its corner
    /// at 0.7071, so from x = 5 the hit is at 4.2929, and at z = 0.72 the ray passes beside it. A
    /// ball met 0.3 off centre is sqrt(0.25 - 0.09) = 0.4 high there, giving 4.6. The upright
    /// capsule's cap centre is at y = 0.5, so at y = 0.6 its half width is sqrt(0.25 - 0.01) =
    /// 0.4899. Rows that start inside a shape (y = 0.2 or 0.7) expect a miss.
    /// </summary>
    [Theory]
    // shape, turn about y, scale, ray origin, ray direction (down or west), expected distance (-1: miss), normal
    [InlineData("box", 0f, 1f, 0f, 5f, 0f, "down", 4.5f, "up")]
    [InlineData("box", 0f, 1f, 0.49f, 5f, 0.49f, "down", 4.5f, "up")]
    [InlineData("box", 0f, 1f, 0.51f, 5f, 0f, "down", -1f, "")]
    [InlineData("box", 0f, 2f, 0f, 5f, 0f, "down", 4f, "up")]
    [InlineData("box", 45f, 1f, 5f, 0f, 0f, "west", 4.2929f, "diagonal")]
    [InlineData("box", 45f, 1f, 5f, 0f, 0.69f, "west", 5f - 0.0171f, "diagonal")]
    [InlineData("box", 45f, 1f, 5f, 0f, 0.72f, "west", -1f, "")]
    [InlineData("sphere", 0f, 1f, 0f, 5f, 0f, "down", 4.5f, "up")]
    [InlineData("sphere", 0f, 1f, 0.3f, 5f, 0f, "down", 4.6f, "tilted")]
    [InlineData("sphere", 0f, 1f, 0.51f, 5f, 0f, "down", -1f, "")]
    [InlineData("sphere", 0f, 3f, 5f, 0f, 0f, "west", 3.5f, "east")]
    [InlineData("sphere", 0f, 1f, 0f, 0.2f, 0f, "down", -1f, "")]
    [InlineData("capsule-y", 0f, 1f, 0f, 0.7f, 0f, "down", -1f, "")]
    [InlineData("capsule-y", 0f, 1f, 0f, 5f, 0f, "down", 4f, "up")]
    [InlineData("capsule-y", 0f, 1f, 5f, 0.4f, 0f, "west", 4.5f, "east")]
    [InlineData("capsule-y", 0f, 1f, 5f, 0.6f, 0f, "west", 5f - 0.4899f, "tilted")]
    [InlineData("capsule-x", 0f, 1f, 5f, 0f, 0f, "west", 4f, "east")]
    [InlineData("capsule-x", 90f, 1f, 5f, 0f, 0f, "west", 4.5f, "east")]
    [InlineData("capsule-x", 0f, 1f, 0.4f, 5f, 0f, "down", 4.5f, "up")]
    [InlineData("capsule-x", 0f, 1f, 0.9f, 5f, 0f, "down", 4.7f, "tilted")]
    [InlineData("capsule-x", 0f, 1f, 1.6f, 5f, 0f, "down", -1f, "")]
    public void A_ray_hits_each_shape_at_its_surface_and_misses_beside_it(
        string shape, float turnY, float scale, float ox, float oy, float oz, string direction, float distance, string normal)
    {
        var host = GameHost.Create();
        var target = Target(shape, turnY, scale);
        var dir = direction == "down" ? Down : West;

        var hit = PhysicsWorld.Raycast(new Vector3(ox, oy, oz), dir, 100f, out var info);

        Assert.Equal(distance >= 0f, hit);
        // The checks below need a real hit: for a miss the expected distance is the marker -1,
        // which would give a meaningless point.
        if (!hit) return;
        Near.Equal(distance, info.Distance, 1e-3f);
        Assert.Same(target, info.Collider);
        Assert.Equal(new Vector3(ox, oy, oz) + dir * distance, info.Point, new VectorTolerance(1e-3f));
        Near.Equal(1f, info.Normal.Length(), 1e-4f);
        Assert.True(Vector3.Dot(info.Normal, dir) < 0f, "the normal faces the ray");
        // Rows marked "tilted" match no case and rely on the two checks above, unit length and
        // facing the ray.
        switch (normal)
        {
            case "up": Assert.Equal(Vector3.UnitY, info.Normal, new VectorTolerance(1e-4f)); break;
            case "east": Assert.Equal(Vector3.UnitX, info.Normal, new VectorTolerance(1e-4f)); break;
            // Both faces that meet at the turned box's corner have an X part of sqrt(0.5), so the
            // result does not depend on which one is reported when the ray meets the edge itself
            // at z = 0.
            case "diagonal": Near.Equal(MathF.Sqrt(0.5f), MathF.Abs(info.Normal.X), 1e-3f); break;
        }
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// "Far" is created first and lies on the same line, so returning the first collider found
    /// would fail. The near box's top is at 3.5, which is 6.5 below the origin at y = 10; a limit
    /// of 6 therefore ends short of it, and the upward ray has nothing above it.
    /// </summary>
    [Fact]
    public void A_ray_stops_at_the_nearest_of_several_colliders_and_honours_the_distance_limit()
    {
        var host = GameHost.Create();
        Shapes.Box("Far", new Vector3(0f, 0f, 0f));
        var near = Shapes.Box("Near", new Vector3(0f, 3f, 0f));
        Shapes.Ball("Beside", new Vector3(3f, 2f, 0f));

        Assert.True(PhysicsWorld.Raycast(new Vector3(0f, 10f, 0f), Down, 100f, out var hit));
        Assert.Same(near, hit.Collider);
        Near.Equal(6.5f, hit.Distance, 1e-3f);
        Assert.False(PhysicsWorld.Raycast(new Vector3(0f, 10f, 0f), Down, 6f, out _));
        Assert.False(PhysicsWorld.Raycast(new Vector3(0f, 10f, 0f), Vector3.UnitY, 100f, out _));
    }

    /// <summary>
    /// The zone's top is at y = 2, above the ground's at 0, so the same ray ends on the ground by
    /// default and on the zone once hitTriggers is set.
    /// </summary>
    [Fact]
    public void Triggers_are_skipped_unless_asked_for()
    {
        var host = GameHost.Create();
        var ground = Shapes.Ground();
        var zone = Shapes.Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), trigger: true);

        Assert.True(PhysicsWorld.Raycast(new Vector3(0f, 5f, 0f), Down, 10f, out var solid));
        Assert.Same(ground, solid.Collider);
        Assert.True(PhysicsWorld.Raycast(new Vector3(0f, 5f, 0f), Down, 10f, out var any, hitTriggers: true));
        Assert.Same(zone, any.Collider);
    }

    [Fact]
    public void The_layer_mask_picks_colliders_by_their_object_layer_bit()
    {
        var host = GameHost.Create();
        var ground = Shapes.Ground();
        var roof = Shapes.Box("Roof", new Vector3(0f, 2f, 0f), new Vector3(4f, 0.2f, 4f));
        roof.Object.Layer = 8;

        Assert.True(PhysicsWorld.Raycast(new Vector3(0f, 5f, 0f), Down, 10f, out var all));
        Assert.Same(roof, all.Collider);
        // The inverted mask has all bits set except bit 8, so the ray passes through the nearer
        // roof to the ground.
        Assert.True(PhysicsWorld.Raycast(new Vector3(0f, 5f, 0f), Down, 10f, out var groundOnly, layerMask: ~(1 << 8)));
        Assert.Same(ground, groundOnly.Collider);
        Assert.True(PhysicsWorld.Raycast(new Vector3(0f, 5f, 0f), Down, 10f, out var roofOnly, layerMask: 1 << 8));
        Assert.Same(roof, roofOnly.Collider);
    }

    /// <summary>
    /// The ray starts at the car's centre, y = 1, with the car's underside at 0.5. Reporting that
    /// underside would give 0.5; the expected 1 is the distance to the ground's top at y = 0.
    /// </summary>
    [Fact]
    public void A_ray_from_inside_a_collider_ignores_it_so_a_ground_probe_finds_the_ground()
    {
        var host = GameHost.Create();
        var ground = Shapes.Ground();
        var car = Shapes.Box("Car", new Vector3(0f, 1f, 0f), new Vector3(2f, 1f, 4f));
        car.WithBody(kinematic: true);

        Assert.True(PhysicsWorld.Raycast(car.Transform.Position, Down, 5f, out var hit));
        Assert.Same(ground, hit.Collider);
        Near.Equal(1f, hit.Distance, 1e-3f);
    }

    [Fact]
    public void A_ray_sees_colliders_where_code_just_put_them_and_never_hidden_or_disabled_ones()
    {
        var host = GameHost.Create();
        var crate = Shapes.Box("Crate", new Vector3(0f, 0f, 0f));
        var origin = new Vector3(10f, 5f, 0f);
        // A first query while the crate is still at x = 0 makes sure the later hits come from the
        // move and not from an earlier result.
        Assert.False(PhysicsWorld.Raycast(origin, Down, 10f, out _));

        crate.Transform.Position = new Vector3(10f, 0f, 0f);
        Assert.True(PhysicsWorld.Raycast(origin, Down, 10f, out var hit));
        Near.Equal(4.5f, hit.Distance, 1e-3f);

        // Height 3 lifts the top from 0.5 to 1.5, so the distance from y = 5 drops from 4.5 to
        // 3.5.
        crate.Size = new Vector3(1f, 3f, 1f);
        Assert.True(PhysicsWorld.Raycast(origin, Down, 10f, out hit));
        Near.Equal(3.5f, hit.Distance, 1e-3f);

        crate.Enabled = false;
        Assert.False(PhysicsWorld.Raycast(origin, Down, 10f, out _));
        // Each state is undone before the next one is tried, so every miss has a single cause:
        // disabled, hidden, then destroyed.
        crate.Enabled = true;
        crate.Object.Hide();
        Assert.False(PhysicsWorld.Raycast(origin, Down, 10f, out _));
        crate.Object.Show();
        SceneObject.Destroy(crate.Object);
        Assert.False(PhysicsWorld.Raycast(origin, Down, 10f, out _));
    }

    /// <summary>
    /// The ground is 5 below the origin, so the two downward rows miss only because of their zero
    /// or negative length. The other two have a zero vector and a NaN part, neither of which can be
    /// normalised.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 10f)]
    [InlineData(0f, -1f, 0f, 0f)]
    [InlineData(0f, -1f, 0f, -5f)]
    [InlineData(float.NaN, -1f, 0f, 10f)]
    public void A_ray_without_a_direction_or_a_length_hits_nothing(float dx, float dy, float dz, float maxDistance)
    {
        var host = GameHost.Create();
        Shapes.Ground();
        Assert.False(PhysicsWorld.Raycast(new Vector3(0f, 5f, 0f), new Vector3(dx, dy, dz), maxDistance, out var hit));
        Assert.Null(hit.Collider);
    }

    /// <summary>
    /// With the raw vector of length 20 the ground would be met at 5 / 20 = 0.25; the expected 5
    /// shows that the length is divided out.
    /// </summary>
    [Fact]
    public void A_long_direction_is_normalised_so_distances_are_in_metres()
    {
        var host = GameHost.Create();
        Shapes.Ground();
        Assert.True(PhysicsWorld.Raycast(new Vector3(0f, 5f, 0f), new Vector3(0f, -20f, 0f), 10f, out var hit));
        Near.Equal(5f, hit.Distance, 1e-4f);
    }

    /// <summary>
    /// Nearest points decide the result for radius 1: A starts at x = 0.7 and B's surface is 0.9
    /// away, while "Far" is 2.5 away and "Corner" has its nearest edge at (1.1, 1.1), about 1.56
    /// away. The zone is created between A and B, so its place in the second list shows the order.
    /// </summary>
    [Fact]
    public void OverlapSphere_lists_the_colliders_it_touches_in_the_order_they_were_enabled()
    {
        var host = GameHost.Create();
        var a = Shapes.Box("A", new Vector3(1.2f, 0f, 0f));
        var zone = Shapes.Box("Zone", Vector3.Zero, new Vector3(3f, 3f, 3f), trigger: true);
        var b = Shapes.Ball("B", new Vector3(0f, 0f, -1.4f));
        Shapes.Ball("Far", new Vector3(0f, 0f, 3f));
        Shapes.Box("Corner", new Vector3(1.6f, 1.6f, 0f));

        Assert.Equal(new Collider[] { a, b }, PhysicsWorld.OverlapSphere(Vector3.Zero, 1f));
        Assert.Equal(new Collider[] { a, zone, b }, PhysicsWorld.OverlapSphere(Vector3.Zero, 1f, includeTriggers: true));
        Assert.Empty(PhysicsWorld.OverlapSphere(new Vector3(0f, 10f, 0f), 1f, includeTriggers: true));
    }
}
