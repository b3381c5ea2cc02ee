using System.Numerics;

namespace Lifeline.Desktop;

/// <summary>
/// A merged mesh of still shapes that share a grid cell and a pass (solid or see-through), baked in world
/// space: one draw call for all of them. Rebaked only when a member joins, leaves or changes.
/// </summary>
internal sealed class BatchChunk
{
    /// <summary>Vertices one chunk may hold (16-bit indices).</summary>
    public const int MaxVertices = 32768;

    private readonly List<BatchEntry> _members = new();
    private LitVertex[] _arranged = Array.Empty<LitVertex>();
    private int _memberVertices;

    public BatchChunk((int X, int Z, bool Transparent) key) => Key = key;

    public (int X, int Z, bool Transparent) Key { get; }
    public bool Transparent => Key.Transparent;
    public IReadOnlyList<BatchEntry> Members => _members;
    /// <summary>Vertices of the last bake (group copies included).</summary>
    public int VertexCount { get; private set; }

    /// <summary>Set when membership or a member changed; cleared by <see cref="Bake"/>.</summary>
    public bool Dirty { get; set; }

    /// <summary>Set by a bake; the renderer uploads and clears it.</summary>
    public bool NeedsUpload { get; set; }

    public LitVertex[] Vertices { get; private set; } = Array.Empty<LitVertex>();
    public ushort[] Indices { get; private set; } = Array.Empty<ushort>();
    public int IndexCount { get; private set; }
    public Vector3 Min { get; private set; }
    public Vector3 Max { get; private set; }

    /// <summary>The triangles grouped by the way they face, for skipping the groups that face away.</summary>
    public FacingGroups Groups { get; } = new();

    /// <summary>The renderer's GPU copy.</summary>
    public GpuMesh? Gpu { get; set; }

    public bool HasRoomFor(MeshTemplate t) => _memberVertices + t.VertexCount <= MaxVertices;

    public void Add(BatchEntry e)
    {
        e.Chunk = this;
        e.ChunkSlot = _members.Count;
        _members.Add(e);
        _memberVertices += e.Template.VertexCount;
        Dirty = true;
    }

    public void Remove(BatchEntry e)
    {
        var i = e.ChunkSlot;
        var last = _members[^1];
        _members[i] = last;
        last.ChunkSlot = i;
        _members.RemoveAt(_members.Count - 1);
        _memberVertices -= e.Template.VertexCount;
        e.Chunk = null;
        e.ChunkSlot = -1;
        Dirty = true;
    }

    /// <summary>Rebuilds the merged mesh from the members.</summary>
    public void Bake()
    {
        var vCount = 0;
        var iCount = 0;
        foreach (var m in _members)
        {
            vCount += m.Template.VertexCount;
            iCount += m.Template.IndexCount;
        }
        if (Vertices.Length < vCount) Vertices = new LitVertex[vCount];
        if (Indices.Length < iCount) Indices = new ushort[iCount];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var v = 0;
        var i = 0;
        foreach (var m in _members)
        {
            MeshBaker.Bake(m.Template, m.World, m.Color, m.Unlit, Vertices.AsSpan(v), Indices.AsSpan(i), v);
            v += m.Template.VertexCount;
            i += m.Template.IndexCount;
            min = Vector3.Min(min, m.Centre - new Vector3(m.Radius));
            max = Vector3.Max(max, m.Centre + new Vector3(m.Radius));
        }
        IndexCount = i;
        var arranged = _arranged;
        VertexCount = Groups.Arrange(Vertices.AsSpan(0, v), Indices.AsSpan(0, i), ref arranged);
        (_arranged, Vertices) = (Vertices, arranged);
        Min = min;
        Max = max;
        Dirty = false;
        NeedsUpload = true;
    }
}
