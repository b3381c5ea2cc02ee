using System.Numerics;

namespace Lifeline.Engine.Physics;

/// <summary>A box in the object's local space; rotated and scaled with it, so in the world it is an oriented box.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    /// <summary>The box's middle in local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = Finite(value, nameof(Center));
            MarkShapeDirty();
        }
    }

    /// <summary>The box's full size in local space (default 1 x 1 x 1).</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = Vector3.Abs(Finite(value, nameof(Size)));
            MarkShapeDirty();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        return WorldShape.Box(t.TransformPoint(_center), t.Rotation, Vector3.Abs(_size * t.LossyScale) * 0.5f);
    }
}
