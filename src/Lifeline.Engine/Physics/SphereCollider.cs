using System.Numerics;

namespace Lifeline.Engine.Physics;

/// <summary>A sphere in the object's local space; scaled by the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    /// <summary>The sphere's middle in local space.</summary>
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

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        var s = Vector3.Abs(t.LossyScale);
        var c = t.TransformPoint(_center);
        return WorldShape.Round(c, c, _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
