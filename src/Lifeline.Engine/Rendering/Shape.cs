using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Rendering;

/// <summary>
/// One primitive solid drawn at its object's transform. The renderer draws every enabled shape on an active
/// object; several shapes on one prefab make a recognisable model.
/// </summary>
public sealed class Shape : Component
{
    private static readonly List<Shape> Shown = new();
    private int _shownIndex = -1;
    private Vector3 _size = Vector3.One;
    private Quaternion _localRotation = Quaternion.Identity;

    static Shape() => ProcessState.Register(() =>
    {
        foreach (var s in Shown) s._shownIndex = -1;
        Shown.Clear();
    });

    /// <summary>Which primitive this is.</summary>
    public ShapeKind Kind { get; set; } = ShapeKind.Box;

    /// <summary>The surface; null draws the renderer's plain grey.</summary>
    public Material? Material { get; set; }

    /// <summary>The shape's centre in its object's local space.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>The extent of the shape in its object's local space (the diameter for round kinds).</summary>
    public Vector3 Size
    {
        get => _size;
        set => _size = float.IsFinite(value.X + value.Y + value.Z) ? value : throw new ArgumentException("A shape size must be finite.");
    }

    /// <summary>The shape's turn relative to its object.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => _localRotation = value.LengthSquared() > 1e-12f ? Quaternion.Normalize(value) : throw new ArgumentException("A shape rotation must not be zero.");
    }

    /// <summary>Whether the surface takes reflections from reflection probes (kept for the renderer; on by default).</summary>
    public bool UseReflectionProbes { get; set; } = true;

    /// <summary>A hint that the shape never moves, so the renderer may merge it into a static batch at once.</summary>
    public bool IsStatic { get; set; }

    /// <summary>The matrix from the unit primitive to the world (row vectors: v * M).</summary>
    public Matrix4x4 WorldMatrix => LocalMatrix * Transform.LocalToWorld;

    /// <summary>The matrix from the unit primitive to its object's space.</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_size) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(Offset);

    /// <summary>The shapes that are enabled on active objects, in the order they were shown.</summary>
    internal static IReadOnlyList<Shape> ShownShapes => Shown;

    protected override void OnEnabled()
    {
        if (_shownIndex >= 0) return;
        _shownIndex = Shown.Count;
        Shown.Add(this);
    }

    protected override void OnDisabled()
    {
        var i = _shownIndex;
        if (i < 0 || i >= Shown.Count || Shown[i] != this) return;
        // Swap-remove keeps hiding a big scene linear; the renderer does not rely on the order.
        var last = Shown[^1];
        Shown[i] = last;
        last._shownIndex = i;
        Shown.RemoveAt(Shown.Count - 1);
        _shownIndex = -1;
    }

    internal override void AfterCopy() => _shownIndex = -1;
}
