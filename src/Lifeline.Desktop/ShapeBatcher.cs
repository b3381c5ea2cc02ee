using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Rendering;

namespace Lifeline.Desktop;

/// <summary>
/// Sorts the shown shapes into batches each frame, without touching the GPU. A shape that has kept its
/// pose and look for <see cref="PromoteAfterFrames"/> frames (at once when marked static) is merged into the
/// static chunk of its grid cell and pass; a shape that moves or changes leaves its chunk, which is rebaked
/// once, and is drawn in the per-frame moving batch until it is still again.
/// </summary>
internal sealed class ShapeBatcher
{
    /// <summary>Still frames after which a shape joins a static chunk.</summary>
    public const int PromoteAfterFrames = 30;

    /// <summary>Width in world units of the square grid cells chunks are grouped by, so chunks can be culled.</summary>
    public const float CellSize = 32f;

    private static readonly Material Plain = new("Plain", new Color(0.7f, 0.7f, 0.7f));
    private readonly Dictionary<Shape, BatchEntry> _byShape = new(ReferenceEqualityComparer.Instance);
    private readonly List<BatchEntry> _entries = new();
    private readonly Dictionary<(int, int, bool), List<BatchChunk>> _chunksByKey = new();
    private readonly List<BatchChunk> _chunks = new();
    private readonly List<BatchChunk> _released = new();
    private readonly List<BatchEntry> _movingTransparent = new();
    private int _frame;

    /// <summary>The static chunks.</summary>
    public IReadOnlyList<BatchChunk> Chunks => _chunks;

    /// <summary>Chunks emptied since the last frame, whose GPU copies the renderer frees.</summary>
    public List<BatchChunk> Released => _released;

    /// <summary>The solid shapes that moved recently, baked this frame.</summary>
    public MovingBatch MovingSolid { get; } = new();

    /// <summary>The see-through shapes that moved recently, baked this frame far to near.</summary>
    public MovingBatch MovingTransparent { get; } = new();

    /// <summary>Number of shapes tracked.</summary>
    public int ShapeCount => _entries.Count;

    /// <summary>Chunks rebaked during the last update (for tests and the benchmark).</summary>
    public int RebakedLastFrame { get; private set; }

    /// <summary>The chunk of a shape, or null while it is in the moving batch or not shown.</summary>
    public BatchChunk? ChunkOf(Shape shape) => _byShape.TryGetValue(shape, out var e) ? e.Chunk : null;

    /// <summary>Brings the batches up to date with the shown shapes; moving shapes outside the view are skipped.</summary>
    public void Update(in Frustum view, Vector3 eye)
    {
        _frame++;
        MovingSolid.Clear();
        MovingTransparent.Clear();
        _movingTransparent.Clear();
        var shown = Shape.ShownShapes;
        for (var i = 0; i < shown.Count; i++)
        {
            var shape = shown[i];
            if (!shape.IsAlive) continue;
            Track(shape, view);
        }
        Forget();
        RebakedLastFrame = 0;
        for (var i = _chunks.Count - 1; i >= 0; i--)
        {
            var c = _chunks[i];
            if (c.Members.Count == 0)
            {
                _chunks.RemoveAt(i);
                _chunksByKey[c.Key].Remove(c);
                _released.Add(c);
                continue;
            }
            if (!c.Dirty) continue;
            c.Bake();
            RebakedLastFrame++;
        }
        _movingTransparent.Sort((a, b) => Vector3.DistanceSquared(b.Centre, eye).CompareTo(Vector3.DistanceSquared(a.Centre, eye)));
        foreach (var e in _movingTransparent) MovingTransparent.Add(e);
    }

    private void Track(Shape shape, in Frustum view)
    {
        if (!_byShape.TryGetValue(shape, out var e))
        {
            e = new BatchEntry(shape);
            _byShape[shape] = e;
            _entries.Add(e);
            Capture(e, shape);
        }
        else if (Changed(e, shape))
        {
            // Leave the chunk before the template may change, so its vertex count stays right; a static shape
            // goes straight back in below.
            e.Chunk?.Remove(e);
            Capture(e, shape);
        }
        else e.StillFrames++;
        e.SeenFrame = _frame;

        if (e.Chunk == null && (shape.IsStatic || e.StillFrames >= PromoteAfterFrames)) Place(e);
        if (e.Chunk != null) return;
        if (!view.Touches(e.Centre, e.Radius)) return;
        if (e.Transparent) _movingTransparent.Add(e);
        else MovingSolid.Add(e);
    }

    private static bool Changed(BatchEntry e, Shape shape)
    {
        var m = shape.Material ?? Plain;
        return shape.Kind != e.Kind || !ReferenceEquals(m, e.Material) || m.Version != e.MaterialVersion ||
               shape.WorldMatrix != e.World || shape.Kind == ShapeKind.Capsule && shape.Size != e.Size;
    }

    private static void Capture(BatchEntry e, Shape shape)
    {
        var m = shape.Material ?? Plain;
        e.Kind = shape.Kind;
        e.Size = shape.Size;
        e.World = shape.WorldMatrix;
        e.Material = m;
        e.MaterialVersion = m.Version;
        e.Template = PrimitiveMeshes.For(shape.Kind, shape.Size);
        e.Color = LitVertex.Pack(m.Color);
        e.Unlit = m.Emissive;
        e.Transparent = m.Color.A < 0.999f;
        e.Centre = e.World.Translation;
        e.Radius = e.Template.Radius * MeshBaker.MaxScale(e.World);
        e.StillFrames = 0;
    }

    private static (int, int, bool) KeyOf(BatchEntry e) =>
        ((int)MathF.Floor(e.Centre.X / CellSize), (int)MathF.Floor(e.Centre.Z / CellSize), e.Transparent);

    private void Place(BatchEntry e)
    {
        var key = KeyOf(e);
        if (!_chunksByKey.TryGetValue(key, out var list)) _chunksByKey[key] = list = new List<BatchChunk>();
        var chunk = list.Find(c => c.HasRoomFor(e.Template));
        if (chunk == null)
        {
            chunk = new BatchChunk(key);
            list.Add(chunk);
            _chunks.Add(chunk);
        }
        chunk.Add(e);
    }

    /// <summary>Drops the entries of shapes that were not shown this frame.</summary>
    private void Forget()
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            if (e.SeenFrame == _frame) continue;
            e.Chunk?.Remove(e);
            _byShape.Remove(e.Shape);
            _entries[i] = _entries[^1];
            _entries.RemoveAt(_entries.Count - 1);
        }
    }

    /// <summary>Forgets everything (the renderer frees the GPU copies first).</summary>
    public void Clear()
    {
        _released.AddRange(_chunks);
        _chunks.Clear();
        _chunksByKey.Clear();
        _entries.Clear();
        _byShape.Clear();
    }
}
