/*
 * Checks which shapes are listed for drawing and how a shape's world matrix is composed. Scenes
 * are built inside LoadScene, then changed from outside, and the static Shape.ShownShapes is read
 * again after the change. Enabling and showing take effect at once, while the tests run a frame
 * after Destroy before they look.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Rendering;

namespace Lifeline.Engine.Tests.Rendering;

public class ShapeTests
{
    [Fact]
    public void Only_enabled_shapes_on_active_objects_are_shown()
    {
        var host = GameHost.Create();
        Shape a = null!, b = null!, hiddenChild = null!;
        host.LoadScene("shapes", () =>
        {
            a = new SceneObject("a").AddComponent<Shape>();
            b = new SceneObject("b").AddComponent<Shape>();
            var parent = new SceneObject("parent");
            parent.Hide();
            hiddenChild = new SceneObject("child", parent).AddComponent<Shape>();
        });

        // Compared as sets, since the order of ShownShapes is not part of this check.
        Assert.Equal(new[] { a, b }.ToHashSet(), Shape.ShownShapes.ToHashSet());

        b.Enabled = false;
        // The child was never hidden itself; it was missing because its parent was inactive, so
        // showing the parent is enough.
        hiddenChild.Object.Parent!.Show();
        Assert.Equal(new[] { a, hiddenChild }.ToHashSet(), Shape.ShownShapes.ToHashSet());

        SceneObject.Destroy(a.Object);
        host.Frame();
        Assert.Equal(new[] { hiddenChild }, Shape.ShownShapes);
    }

    [Fact]
    public void A_copy_is_shown_on_its_own_and_shares_the_material()
    {
        var host = GameHost.Create();
        var red = new Material("red", Color.Red);
        Shape original = null!;
        host.LoadScene("shapes", () =>
        {
            original = new SceneObject("box").AddComponent<Shape>();
            original.Material = red;
        });

        // Destroying the source afterwards proves that the copy has its own entry in ShownShapes
        // and does not rely on the first object. The material is the same instance, not a clone.
        var copy = SceneObject.Instantiate(original.Object).GetComponent<Shape>()!;
        SceneObject.Destroy(original.Object);
        host.Frame();

        Assert.Equal(new[] { copy }, Shape.ShownShapes);
        Assert.Same(red, copy.Material);
    }

    [Fact]
    public void The_world_matrix_applies_size_then_local_rotation_then_offset_then_the_object_transform()
    {
        var host = GameHost.Create();
        Shape s = null!;
        host.LoadScene("shapes", () =>
        {
            var o = new SceneObject("o");
            o.Transform.Position = new Vector3(10, 0, 0);
            o.Transform.Rotation = Angles.Euler(0, 90, 0);
            s = o.AddComponent<Shape>();
            s.Size = new Vector3(2, 1, 1);
            s.Offset = new Vector3(0, 0, 1);
        });

        // The unit cube's +x face centre: scaled to x = 1, then offset forward and turned with the object.
        var p = Vector3.Transform(new Vector3(0.5f, 0, 0), s.WorldMatrix);

        // The point (0.5, 0, 0) is sized to (1, 0, 0), offset to (1, 0, 1), turned 90 degrees
        // about y to (1, 0, -1) and moved to (11, 0, -1). Adding the offset after the object's
        // turn would give (10, 0, 0) instead.
        Assert.Equal(11f, p.X, 4);
        Assert.Equal(0f, p.Y, 4);
        Assert.Equal(-1f, p.Z, 4);
    }
}
