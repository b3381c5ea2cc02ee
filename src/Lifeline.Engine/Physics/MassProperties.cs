using System.Numerics;

namespace Lifeline.Engine.Physics;

/// <summary>
/// A body's centre of mass and inertia, worked out from its solid colliders as if each were solid and of even
/// density: the mass is shared by volume, and each shape adds its own inertia plus its offset from the centre.
/// </summary>
internal static class MassProperties
{
    public static void Update(RigidBody b)
    {
        var t = b.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        var toBody = Quaternion.Conjugate(rotation);
        var mass = b.Mass;

        var volume = 0f;
        var weighted = Vector3.Zero;
        foreach (var c in b.Colliders)
        {
            if (!c.IsLive || c.IsTrigger) continue;
            var v = MathF.Max(c.Shape.Volume, 1e-9f);
            volume += v;
            weighted += c.Shape.Center * v;
        }
        if (b.HasFixedCenterOfMass) b.ComputedCenterOfMass = b.CenterOfMass;
        else b.ComputedCenterOfMass = volume > 0f ? Vector3.Transform(weighted / volume - position, toBody) : Vector3.Zero;
        var com = position + Vector3.Transform(b.ComputedCenterOfMass, rotation);

        Vector3 inertia;
        // A body without solid colliders turns like a one-metre cube.
        if (volume <= 0f) inertia = new Vector3(mass / 6f);
        else
        {
            inertia = Vector3.Zero;
            foreach (var c in b.Colliders)
            {
                if (!c.IsLive || c.IsTrigger) continue;
                ref readonly var s = ref c.Shape;
                var m = mass * MathF.Max(s.Volume, 1e-9f) / volume;
                inertia += ShapeInertia(s, m, toBody);
                var o = Vector3.Transform(s.Center - com, toBody);
                inertia += m * (new Vector3(o.LengthSquared()) - o * o);
            }
        }
        inertia = Vector3.Max(inertia, new Vector3(1e-6f * mass));
        b.InverseInertia = Vector3.One / inertia;
    }

    /// <summary>The diagonal of a solid shape's inertia about its own middle, in the body's axes.</summary>
    private static Vector3 ShapeInertia(in WorldShape s, float m, Quaternion toBody)
    {
        if (s.Kind == ShapeKind.Box)
        {
            var h2 = s.HalfExtents * s.HalfExtents;
            var own = m / 3f * new Vector3(h2.Y + h2.Z, h2.X + h2.Z, h2.X + h2.Y);
            var ax = Vector3.Transform(s.AxisX, toBody);
            var ay = Vector3.Transform(s.AxisY, toBody);
            var az = Vector3.Transform(s.AxisZ, toBody);
            return ax * ax * own.X + ay * ay * own.Y + az * az * own.Z;
        }
        var r2 = s.Radius * s.Radius;
        var segment = s.P1 - s.P0;
        if (segment.LengthSquared() < 1e-12f) return new Vector3(0.4f * m * r2);
        // A capsule as a cylinder of its full length: close enough for how it tumbles.
        var length = segment.Length() + 2f * s.Radius;
        var axial = 0.5f * m * r2;
        var across = m * (3f * r2 + length * length) / 12f;
        var u = Vector3.Transform(segment / segment.Length(), toBody);
        return new Vector3(across) + (axial - across) * u * u;
    }
}
