/*
 * Rebuilds the batch from empty on each call, spanning one quad per visible particle with the
 * eye's right and up axes. MovingBatch.Reserve makes room but leaves the segment's counts alone,
 * so the loop advances them itself once the quad is written.
 */
using System.Numerics;
using Lifeline.Engine.Rendering;

namespace Lifeline.Desktop;

/// <summary>Turns the live particles of every shown emitter into small squares facing the eye, fading out over the last third of their life.</summary>
internal static class ParticleBaker
{
    private static readonly ushort[] Quad = { 0, 1, 2, 0, 2, 3 };

    /// <summary>Bakes all particles into the batch (cleared first); returns how many were baked.</summary>
    public static int Bake(MovingBatch batch, Quaternion eyeRotation, in Frustum view)
    {
        batch.Clear();
        var right = Vector3.Transform(Vector3.UnitX, eyeRotation);
        var up = Vector3.Transform(Vector3.UnitY, eyeRotation);
        var count = 0;
        foreach (var emitter in Particles.EnabledEmitters)
        {
            if (!emitter.IsAlive || emitter.AliveCount == 0) continue;
            var c = emitter.Color;
            foreach (ref readonly var p in emitter.Live)
            {
                var half = p.Size * 0.5f;
                // A corner lies about 1.414 times half from the centre, so a radius of 1.5 times
                // half covers the whole square.
                if (!view.Touches(p.Position, half * 1.5f)) continue;
                var life = p.Life01;
                // Both branches give 1 at two thirds, so the fade starts without a jump; at life
                // 5/6 it is 0.5.
                var fade = life < 2f / 3f ? 1f : (1f - life) * 3f;
                var color = LitVertex.Pack(c with { A = c.A * fade });
                var s = batch.Reserve(4, 6);
                var v = s.Vertices.AsSpan(s.VertexCount, 4);
                var r = right * half;
                var u = up * half;
                // Normal stays zero, which LitShader takes as unlit.
                v[0] = new LitVertex { Position = p.Position - r - u, Color = color };
                v[1] = new LitVertex { Position = p.Position + r - u, Color = color };
                v[2] = new LitVertex { Position = p.Position + r + u, Color = color };
                v[3] = new LitVertex { Position = p.Position - r + u, Color = color };
                // Indices count from the segment's start, so VertexCount must still be the value
                // from before this quad.
                for (var i = 0; i < 6; i++) s.Indices[s.IndexCount + i] = (ushort)(s.VertexCount + Quad[i]);
                s.VertexCount += 4;
                s.IndexCount += 6;
                count++;
            }
        }
        return count;
    }
}
