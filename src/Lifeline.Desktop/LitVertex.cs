using System.Numerics;
using System.Runtime.InteropServices;

namespace Lifeline.Desktop;

/// <summary>
/// One vertex of the lit batches as the GPU reads it: world position, world normal (zero for surfaces that
/// take no lighting) and an RGBA colour in bytes; 28 bytes, interleaved.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct LitVertex
{
    public const int Stride = 28;

    public Vector3 Position;
    public Vector3 Normal;
    public uint Color;

    /// <summary>Packs a colour into the byte order the shader reads (r, g, b, a).</summary>
    public static uint Pack(Lifeline.Engine.Core.Color c)
    {
        static uint B(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return B(c.R) | B(c.G) << 8 | B(c.B) << 16 | B(c.A) << 24;
    }
}
