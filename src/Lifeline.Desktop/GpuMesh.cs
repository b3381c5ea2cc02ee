using Raylib_cs;

namespace Lifeline.Desktop;

/// <summary>
/// A vertex array on the GPU in the <see cref="LitVertex"/> layout with 16-bit indices, made with rlgl. It keeps
/// its buffers and overwrites them while the data fits, and grows them when it does not.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int PositionAttribute = 0;
    private const int NormalAttribute = 2;
    private const int ColorAttribute = 3;
    private readonly bool _dynamic;
    private uint _vao;
    private uint _vbo;
    private uint _ebo;
    private int _vertexCapacity;
    private int _indexCapacity;

    public GpuMesh(bool dynamic) => _dynamic = dynamic;

    /// <summary>Indices drawn by <see cref="Draw"/>.</summary>
    public int IndexCount { get; private set; }

    /// <summary>Copies vertices and indices to the GPU.</summary>
    public void Upload(ReadOnlySpan<LitVertex> vertices, ReadOnlySpan<ushort> indices)
    {
        IndexCount = indices.Length;
        if (indices.Length == 0) return;
        if (vertices.Length > _vertexCapacity || indices.Length > _indexCapacity)
        {
            Release();
            // Moving batches grow with headroom so a few more shapes next frame do not reallocate.
            _vertexCapacity = _dynamic ? vertices.Length + vertices.Length / 2 : vertices.Length;
            _indexCapacity = _dynamic ? indices.Length + indices.Length / 2 : indices.Length;
            Create();
        }
        Rlgl.EnableVertexArray(_vao);
        fixed (LitVertex* v = vertices) Rlgl.UpdateVertexBuffer(_vbo, v, vertices.Length * LitVertex.Stride, 0);
        fixed (ushort* i = indices) Rlgl.UpdateVertexBufferElements(_ebo, i, indices.Length * sizeof(ushort), 0);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Issues the draw call (the lit shader must be bound).</summary>
    public void Draw() => Draw(0, IndexCount);

    /// <summary>Draws a run of the indices.</summary>
    public void Draw(int firstIndex, int count)
    {
        if (count <= 0 || _vao == 0) return;
        Rlgl.EnableVertexArray(_vao);
        Rlgl.DrawVertexArrayElements(firstIndex, count, null);
    }

    private void Create()
    {
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(null, _vertexCapacity * LitVertex.Stride, _dynamic);
        Rlgl.SetVertexAttribute(PositionAttribute, 3, Rlgl.FLOAT, false, LitVertex.Stride, 0);
        Rlgl.EnableVertexAttribute(PositionAttribute);
        Rlgl.SetVertexAttribute(NormalAttribute, 3, Rlgl.FLOAT, false, LitVertex.Stride, 12);
        Rlgl.EnableVertexAttribute(NormalAttribute);
        Rlgl.SetVertexAttribute(ColorAttribute, 4, Rlgl.UNSIGNED_BYTE, true, LitVertex.Stride, 24);
        Rlgl.EnableVertexAttribute(ColorAttribute);
        _ebo = Rlgl.LoadVertexBufferElement(null, _indexCapacity * sizeof(ushort), _dynamic);
        Rlgl.DisableVertexArray();
    }

    private void Release()
    {
        if (_vao == 0) return;
        Rlgl.UnloadVertexBuffer(_vbo);
        Rlgl.UnloadVertexBuffer(_ebo);
        Rlgl.UnloadVertexArray(_vao);
        _vao = _vbo = _ebo = 0;
        _vertexCapacity = _indexCapacity = 0;
    }

    public void Dispose() => Release();
}
