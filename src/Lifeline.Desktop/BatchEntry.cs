using System.Numerics;
using Lifeline.Engine.Rendering;

namespace Lifeline.Desktop;

/// <summary>What the batcher remembers of one shown shape: the pose and look it last baked, and where it is batched.</summary>
internal sealed class BatchEntry
{
    public BatchEntry(Shape shape) => Shape = shape;

    public Shape Shape { get; }
    public Matrix4x4 World;
    public ShapeKind Kind;
    public Vector3 Size;
    public Material? Material;
    public int MaterialVersion;
    public MeshTemplate Template = PrimitiveMeshes.Box;
    public uint Color;
    public bool Unlit;
    public bool Transparent;
    public Vector3 Centre;
    public float Radius;

    /// <summary>Frames in a row the shape has kept its pose and look.</summary>
    public int StillFrames;

    /// <summary>The static chunk holding it, or null while it is drawn in the moving batch.</summary>
    public BatchChunk? Chunk;

    /// <summary>Its slot in the chunk's member list.</summary>
    public int ChunkSlot = -1;

    public int SeenFrame;
}
