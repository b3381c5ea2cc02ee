namespace Lifeline.Desktop;

/// <summary>
/// The shapes of one pass that moved or changed recently, rebaked every frame into segments of at most
/// <see cref="BatchChunk.MaxVertices"/> vertices (one draw call each).
/// </summary>
internal sealed class MovingBatch
{
    private readonly List<BatchSegment> _segments = new();

    /// <summary>The segments in use this frame.</summary>
    public int SegmentCount { get; private set; }

    public BatchSegment this[int i] => _segments[i];

    /// <summary>All segments ever made (the renderer frees their GPU copies).</summary>
    public IReadOnlyList<BatchSegment> AllSegments => _segments;

    public void Clear() => SegmentCount = 0;

    /// <summary>Room for a template's vertices and indices, opening a new segment when the current one is full.</summary>
    public BatchSegment Reserve(int vertices, int indices)
    {
        var s = SegmentCount > 0 ? _segments[SegmentCount - 1] : null;
        if (s == null || s.VertexCount + vertices > BatchChunk.MaxVertices)
        {
            if (SegmentCount == _segments.Count) _segments.Add(new BatchSegment());
            s = _segments[SegmentCount++];
            s.VertexCount = 0;
            s.IndexCount = 0;
        }
        if (s.Vertices.Length < s.VertexCount + vertices) Array.Resize(ref s.Vertices, Math.Max(s.Vertices.Length * 2, s.VertexCount + vertices));
        if (s.Indices.Length < s.IndexCount + indices) Array.Resize(ref s.Indices, Math.Max(s.Indices.Length * 2, s.IndexCount + indices));
        return s;
    }

    /// <summary>Bakes one entry into the batch.</summary>
    public void Add(BatchEntry e)
    {
        var t = e.Template;
        var s = Reserve(t.VertexCount, t.IndexCount);
        MeshBaker.Bake(t, e.World, e.Color, e.Unlit, s.Vertices.AsSpan(s.VertexCount), s.Indices.AsSpan(s.IndexCount), s.VertexCount);
        s.VertexCount += t.VertexCount;
        s.IndexCount += t.IndexCount;
    }

    /// <summary>Total vertices baked this frame.</summary>
    public int VertexCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < SegmentCount; i++) n += _segments[i].VertexCount;
            return n;
        }
    }
}
