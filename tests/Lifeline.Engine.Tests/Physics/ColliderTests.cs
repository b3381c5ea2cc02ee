/*
 * Checks where colliders are in the world, which body they belong to and which sizes they accept.
 * Most tests change a transform, parent or property and then read Bounds or AttachedBody, or cast
 * a ray straight down through PhysicsWorld, to see whether the change has arrived. Several do so
 * without running a frame in between, so the lookup must already be up to date when it is asked.
 * The world is shared static state that GameHost.Create replaces, which keeps one test's colliders
 * out of the next.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Physics;

namespace Lifeline.Engine.Tests.Physics;

public class ColliderTests
{
    /// <summary>
    /// A unit box turned 45° is cos 45° + sin 45° = 1.41421 wide. A sphere stays round by taking
    /// its largest scale, so 1, 3, 2 gives 3 on each axis. An upright capsule scaled by 2 in x gets
    /// a radius of 1; its height of 2 then equals its diameter, so it fills a 2 × 2 × 2 cube.
    /// </summary>
    [Theory]
    // shape, scale x/y/z, turn about z, expected world size
    [InlineData("box", 1f, 1f, 1f, 0f, 1f, 1f, 1f)]
    [InlineData("box", 2f, 1f, 3f, 0f, 2f, 1f, 3f)]
    [InlineData("box", 1f, 1f, 1f, 45f, 1.41421f, 1.41421f, 1f)]
    [InlineData("box", 2f, 1f, 1f, 90f, 1f, 2f, 1f)]
    [InlineData("sphere", 1f, 3f, 2f, 0f, 3f, 3f, 3f)]
    [InlineData("capsule-y", 1f, 1f, 1f, 0f, 1f, 2f, 1f)]
    [InlineData("capsule-y", 1f, 2f, 1f, 0f, 1f, 4f, 1f)]
    [InlineData("capsule-y", 2f, 1f, 1f, 0f, 2f, 2f, 2f)]
    [InlineData("capsule-z", 1f, 1f, 1f, 0f, 1f, 1f, 2f)]
    [InlineData("capsule-y", 1f, 1f, 1f, 90f, 2f, 1f, 1f)]
    public void World_bounds_follow_the_object_scale_and_rotation(string shape, float sx, float sy, float sz, float turnZ, float wx, float wy, float wz)
    {
        var host = GameHost.Create();
        var at = new Vector3(3f, 4f, 5f);
        // The last arm serves "capsule-z": direction 2 lays the long axis along z.
        Collider c = shape switch
        {
            "box" => Shapes.Box("Shape", at),
            "sphere" => Shapes.Ball("Shape", at),
            "capsule-y" => Shapes.Capsule("Shape", at),
            _ => Shapes.Capsule("Shape", at, direction: 2),
        };
        // Scale and rotation are set after the shape exists, so the bounds have to follow later
        // changes to the transform.
        c.Transform.LocalScale = new Vector3(sx, sy, sz);
        c.Transform.Rotation = Angles.Euler(0f, 0f, turnZ);

        Assert.Equal(at, c.Bounds.Center, new VectorTolerance(1e-4f));
        Assert.Equal(new Vector3(wx, wy, wz), c.Bounds.Size, new VectorTolerance(1e-4f));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_collider_center_is_in_local_space_and_moves_and_turns_with_the_object()
    {
        var host = GameHost.Create();
        var box = Shapes.Box("Shelf", new Vector3(10f, 0f, 0f));
        box.Center = new Vector3(0f, 0f, 2f);
        box.Transform.Rotation = Angles.Euler(0f, 90f, 0f);
        box.Transform.LocalScale = new Vector3(1f, 1f, 2f);

        // Turning +90 about y sends local +z to world +x; the z scale doubles the offset.
        Assert.Equal(new Vector3(14f, 0f, 0f), box.Bounds.Center, new VectorTolerance(1e-4f));
        Assert.Equal(new Vector3(2f, 1f, 1f), box.Bounds.Size, new VectorTolerance(1e-4f));
        // The box is 2 m long in x around 14 and so spans 13 to 15: 14.9 lies inside and 12.9 just
        // outside.
        Assert.True(box.Bounds.Contains(new Vector3(14.9f, 0.4f, 0f)));
        Assert.False(box.Bounds.Contains(new Vector3(12.9f, 0f, 0f)));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_attached_body_is_the_nearest_enabled_one_on_the_object_or_above_it()
    {
        var host = GameHost.Create();
        var root = new SceneObject("Ambulance");
        var rootBody = root.AddComponent<RigidBody>();
        var cab = new SceneObject("Cab", root);
        // The door sits two levels below the root, with no body on the cab between them, so the
        // search must go past the direct parent.
        var door = Shapes.Box("Door", Vector3.Zero, parent: cab);
        var wheel = Shapes.Ball("Wheel", Vector3.Zero, parent: root);
        // The wheel now has a body of its own as well as one above it, and the nearer one must
        // win.
        var wheelBody = wheel.Object.AddComponent<RigidBody>();
        var lamp = Shapes.Box("Lamp", Vector3.Zero);

        Assert.Same(rootBody, door.AttachedBody);
        Assert.Same(wheelBody, wheel.AttachedBody);
        Assert.Null(lamp.AttachedBody);

        // Disabling the nearer body must hand the wheel over to the root's body at once, without a
        // frame in between.
        wheelBody.Enabled = false;
        Assert.Same(rootBody, wheel.AttachedBody);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_collider_reparented_under_a_moving_body_travels_with_it()
    {
        var host = GameHost.Create();
        host.FrameTime = Time.FixedStep;
        var truck = Shapes.Box("Truck", new Vector3(0f, 50f, 0f));
        var truckBody = truck.WithBody(kinematic: true);
        var stretcher = Shapes.Box("Stretcher", new Vector3(3f, 50f, 0f));
        // This frame lets the world take in the stretcher as a collider without a body, so the new
        // parent has to change something already settled.
        host.Frame();
        Assert.Null(stretcher.AttachedBody);

        // SetParent keeps the world pose here, so the stretcher stays 3 m to the side of the truck
        // and ends at x = 23 when the truck moves to 20.
        stretcher.Object.SetParent(truck.Object);
        truckBody.MovePosition(new Vector3(20f, 50f, 0f));
        host.Frame();

        Assert.Same(truckBody, stretcher.AttachedBody);
        Assert.True(PhysicsWorld.Raycast(new Vector3(23f, 60f, 0f), -Vector3.UnitY, 20f, out var hit));
        Assert.Same(stretcher, hit.Collider);
    }

    [Fact]
    public void A_collider_reparented_in_place_of_its_local_pose_is_found_where_it_now_is()
    {
        var host = GameHost.Create();
        var shelf = new SceneObject("Shelf");
        shelf.Transform.Position = new Vector3(20f, 0f, 0f);
        var box = Shapes.Box("Box", new Vector3(1f, 0f, 0f));
        Assert.True(PhysicsWorld.Raycast(new Vector3(1f, 5f, 0f), -Vector3.UnitY, 10f, out _));

        // Without keeping the world pose, the local position (1, 0, 0) is read under the shelf at
        // x = 20, so the box jumps to x = 21 although its own local values do not change.
        box.Object.SetParent(shelf, keepWorldPose: false);

        // The old place must be empty too, or the world would still hold the box where it was.
        Assert.False(PhysicsWorld.Raycast(new Vector3(1f, 5f, 0f), -Vector3.UnitY, 10f, out _));
        Assert.True(PhysicsWorld.Raycast(new Vector3(21f, 5f, 0f), -Vector3.UnitY, 10f, out var hit));
        Assert.Same(box, hit.Collider);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Moving_a_parent_moves_the_colliders_below_it()
    {
        var host = GameHost.Create();
        var building = new SceneObject("Hospital");
        var door = Shapes.Box("Door", new Vector3(0f, 0f, 0f), parent: new SceneObject("Front", building));
        Assert.True(PhysicsWorld.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out _));

        // The door hangs two levels down, so the move has to reach colliders through a parent that
        // has none.
        building.Transform.Position = new Vector3(0f, 0f, 30f);
        Assert.False(PhysicsWorld.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out _));
        Assert.True(PhysicsWorld.Raycast(new Vector3(0f, 5f, 30f), -Vector3.UnitY, 10f, out var hit));
        Assert.Same(door, hit.Collider);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_copied_collider_is_a_collider_of_its_own()
    {
        var host = GameHost.Create();
        var original = Shapes.Box("Cone", Vector3.Zero);
        var copy = SceneObject.Instantiate(original.Object, new Vector3(10f, 0f, 0f), Quaternion.Identity).GetComponent<BoxCollider>()!;

        Assert.True(PhysicsWorld.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out var first));
        Assert.Same(original, first.Collider);
        Assert.True(PhysicsWorld.Raycast(new Vector3(10f, 5f, 0f), -Vector3.UnitY, 10f, out var second));
        Assert.Same(copy, second.Collider);
        // Two entries show that the copy registered itself and did not take the original's place.
        Assert.Equal(2, PhysicsWorld.Current.ColliderCount);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Sizes_that_the_collision_code_cannot_use_are_refused()
    {
        var host = GameHost.Create();
        var box = Shapes.Box("Box", Vector3.Zero);
        var capsule = Shapes.Capsule("Capsule", Vector3.Zero);
        Assert.Throws<ArgumentException>(() => box.Size = new Vector3(float.NaN, 1f, 1f));
        Assert.Throws<ArgumentException>(() => capsule.Radius = float.PositiveInfinity);
        // Direction 2 is the z axis, so 3 is the first value past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => capsule.Direction = 3);
        // A negative size is accepted and loses its sign: -2 is stored as 2.
        box.Size = new Vector3(-2f, 1f, 1f);
        Assert.Equal(new Vector3(2f, 1f, 1f), box.Size);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_fresh_host_starts_with_an_empty_world_and_default_gravity()
    {
        var host = GameHost.Create();
        Shapes.Ground();
        PhysicsWorld.Gravity = Vector3.Zero;
        Assert.Equal(1, PhysicsWorld.Current.ColliderCount);

        // The ground and the zero gravity left by the first host must both be gone after this
        // call.
        host = GameHost.Create();

        Assert.Equal(0, PhysicsWorld.Current.ColliderCount);
        Assert.False(PhysicsWorld.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out _));
        Assert.Equal(new Vector3(0f, -9.81f, 0f), PhysicsWorld.Gravity);
        var ball = Shapes.Ball("Ball", new Vector3(0f, 10f, 0f)).WithBody();
        host.RunSeconds(0.5f);
        // At default gravity half a second drops the ball by about 1.3 m, to roughly 8.7. With the
        // zero gravity carried over it would still hang at 10.
        Assert.True(ball.Transform.Position.Y < 9f);
    }
}
