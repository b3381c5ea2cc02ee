using System.Numerics;

namespace Lifeline.Engine.Physics;

/// <summary>
/// A capsule in the object's local space: a cylinder with half-sphere ends along one local axis. The height (end to
/// end, caps included) scales with that axis, the radius with the larger of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    /// <summary>The capsule's middle in local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = Finite(value, nameof(Center));
            MarkShapeDirty();
        }
    }

    /// <summary>The radius in local space (default 0.5).</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Abs(Finite(value, nameof(Radius)));
            MarkShapeDirty();
        }
    }

    /// <summary>The length from end to end, caps included (default 2); never shorter than the diameter in effect.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = MathF.Abs(Finite(value, nameof(Height)));
            MarkShapeDirty();
        }
    }

    /// <summary>The local axis the capsule lies along: 0 = x, 1 = y (default), 2 = z.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule's direction is 0 (x), 1 (y) or 2 (z).");
            _direction = value;
            MarkShapeDirty();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        var s = Vector3.Abs(t.LossyScale);
        var (axis, along, radial) = _direction switch
        {
            0 => (Vector3.UnitX, s.X, MathF.Max(s.Y, s.Z)),
            1 => (Vector3.UnitY, s.Y, MathF.Max(s.X, s.Z)),
            _ => (Vector3.UnitZ, s.Z, MathF.Max(s.X, s.Y)),
        };
        var r = _radius * radial;
        var half = MathF.Max(_height * along * 0.5f - r, 0f);
        var c = t.TransformPoint(_center);
        var offset = Vector3.Transform(axis, t.Rotation) * half;
        return WorldShape.Round(c - offset, c + offset, r);
    }
}
