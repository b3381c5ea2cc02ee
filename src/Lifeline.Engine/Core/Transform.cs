using System.Numerics;

namespace Lifeline.Engine.Core;

/// <summary>Position, rotation and scale of a scene object relative to its parent, with world-space views.</summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    private static readonly List<Transform> Changed = new();
    private static long _changeRound = 1;
    private long _listedInRound;

    static Transform() => ProcessState.Register(() =>
    {
        Changed.Clear();
        _changeRound++;
    });

    internal Transform(SceneObject owner) => Object = owner;

    /// <summary>True when some transform changed since the last <see cref="TakeChanges"/>.</summary>
    internal static bool HasChanges => Changed.Count > 0;

    /// <summary>
    /// Hands over every transform moved, turned, scaled or reparented since the last call, each once, and starts a new
    /// round. The physics world drains this to refresh only the colliders at or below what changed.
    /// </summary>
    internal static void TakeChanges(List<Transform> into)
    {
        into.AddRange(Changed);
        Changed.Clear();
        _changeRound++;
    }

    internal void MarkChanged()
    {
        if (_listedInRound == _changeRound) return;
        _listedInRound = _changeRound;
        Changed.Add(this);
    }

    /// <summary>The object this transform places.</summary>
    public SceneObject Object { get; }

    /// <summary>The parent's transform, or null for a root.</summary>
    public Transform? Parent => Object.Parent?.Transform;

    /// <summary>Number of children.</summary>
    public int ChildCount => Object.ChildCount;

    /// <summary>The child at an index.</summary>
    public Transform GetChild(int index) => Object.GetChild(index).Transform;

    /// <summary>The direct child of that exact name, or null.</summary>
    public Transform? Find(string name) => Object.FindChild(name)?.Transform;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = Checked(value);
            MarkChanged();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Normalized(value);
            MarkChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = Checked(value);
            MarkChanged();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(_localRotation);
        set => LocalRotation = Angles.Euler(value);
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => Parent is { } p ? Vector3.Transform(_localPosition, p.LocalToWorld) : _localPosition;
        set => LocalPosition = Parent is { } p ? Vector3.Transform(value, p.WorldToLocal) : value;
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => Parent is { } p ? Quaternion.Normalize(p.Rotation * _localRotation) : _localRotation;
        set => LocalRotation = Parent is { } p ? Quaternion.Inverse(p.Rotation) * Normalized(value) : value;
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.Euler(value);
    }

    /// <summary>The product of the scales from the root down to this transform (ignores skew).</summary>
    public Vector3 LossyScale => Parent is { } p ? p.LossyScale * _localScale : _localScale;

    public Vector3 Forward => Vector3.Transform(Vectors.Forward, Rotation);
    public Vector3 Right => Vector3.Transform(Vectors.Right, Rotation);
    public Vector3 Up => Vector3.Transform(Vectors.Up, Rotation);

    /// <summary>The matrix from this transform's space to the world (row vectors: v * M).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                        Matrix4x4.CreateTranslation(_localPosition);
            return Parent is { } p ? local * p.LocalToWorld : local;
        }
    }

    /// <summary>The matrix from the world to this transform's space.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, WorldToLocal);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns by Euler angles (degrees), about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var q = Angles.Euler(eulerDegrees);
        if (relativeTo == Space.Self) LocalRotation = _localRotation * q;
        else Rotation = q * Rotation;
    }

    /// <summary>Turns by degrees about an axis given in own or world space.</summary>
    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self) LocalRotation = _localRotation * Angles.AngleAxis(degrees, axis);
        else Rotation = Angles.AngleAxis(degrees, axis) * Rotation;
    }

    /// <summary>Moves by an offset along own axes or world axes.</summary>
    public void Translate(Vector3 offset, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? TransformDirection(offset) : offset;

    /// <summary>Turns the forward axis toward a world point; a zero or undefined direction keeps the rotation.</summary>
    public void LookAt(Vector3 worldPoint, Vector3? up = null)
    {
        if (Angles.TryLookRotation(worldPoint - Position, up ?? Vectors.Up) is { } q) Rotation = q;
    }

    /// <summary>Turns the forward axis toward another transform.</summary>
    public void LookAt(Transform target) => LookAt(target.Position);

    private static Vector3 Checked(Vector3 v) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)
            ? v
            : throw new ArgumentException("A transform cannot take a non-finite vector.");

    private static Quaternion Normalized(Quaternion q)
    {
        var len = q.LengthSquared();
        if (!float.IsFinite(len) || len < 1e-12f) throw new ArgumentException("A transform cannot take a degenerate rotation.");
        return MathF.Abs(len - 1f) < 1e-6f ? q : Quaternion.Normalize(q);
    }
}
