/*
 * Pins the conventions of the rotation helpers: angles in degrees, the order in which Euler axes
 * apply, and results that stay finite for degenerate directions. The tests compare angles or
 * transformed vectors rather than raw quaternions, since a quaternion and its negation are the
 * same rotation.
 */
using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Tests.Core;

public class AnglesTests
{
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(45f, 0f, 350f)]
    [InlineData(300f, 120f, 60f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var e = Angles.ToEuler(Angles.Euler(x, y, z));
        Assert.Equal(x, e.X, 2);
        Assert.Equal(y, e.Y, 2);
        Assert.Equal(z, e.Z, 2);
    }

    [Fact]
    public void Positive_yaw_turns_forward_toward_right_and_euler_applies_z_then_x_then_y()
    {
        var f = Vector3.Transform(Vectors.Forward, Angles.Euler(0, 90, 0));
        Assert.Equal(1f, f.X, 4);
        // In a quaternion product the right-hand factor acts first, so this reads as roll about
        // forward, then pitch, then yaw.
        var composed = Angles.AngleAxis(20, Vectors.Up) * Angles.AngleAxis(10, Vectors.Right) * Angles.AngleAxis(30, Vectors.Forward);
        Assert.True(Angles.Between(composed, Angles.Euler(10, 20, 30)) < 0.01f);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -5f, 0f)]
    public void Looking_along_zero_or_vertical_never_gives_nan(float x, float y, float z)
    {
        var q = Angles.LookRotation(new Vector3(x, y, z));
        Assert.True(float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W));
        var t = new SceneObject("o").Transform;
        t.Rotation = Angles.Euler(0, 40, 0);
        // Looking at its own position gives a zero direction, which must leave the existing 40
        // degree yaw alone.
        t.LookAt(t.Position);
        Assert.Equal(40f, t.EulerAngles.Y, 2);
    }

    [Fact]
    public void Lerp_blends_along_the_shorter_arc()
    {
        var a = Angles.Euler(0, 10, 0);
        // Negating keeps the rotation but flips the sign of the dot product with a, so a blend
        // that ignored the sign would take the long way round instead of reaching 20.
        var b = -Angles.Euler(0, 30, 0);
        Assert.Equal(20f, Angles.ToEuler(Angles.Lerp(a, b, 0.5f)).Y, 1);
    }
}
