namespace Lifeline.Desktop;

/// <summary>One draw call's worth of vertices baked every frame for shapes that move.</summary>
internal sealed class BatchSegment
{
    public LitVertex[] Vertices = new LitVertex[1024];
    public ushort[] Indices = new ushort[1536];
    public int VertexCount;
    public int IndexCount;

    /// <summary>The renderer's GPU copy.</summary>
    public GpuMesh? Gpu;
}
