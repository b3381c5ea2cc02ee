using System.Numerics;

namespace Lifeline.Engine.Physics;

/// <summary>One node of the bounding tree: its box and links side by side, so a query reads one place per node.</summary>
internal struct TreeNode
{
    public Vector3 Min;
    public Vector3 Max;
    public int Parent;
    public int Left;
    public int Right;
    public int Height;

    public readonly bool IsLeaf => Left < 0;
}
