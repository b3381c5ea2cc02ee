using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Rendering;

namespace Lifeline.Game.Common;

/// <summary>Keeps a reflection probe at the main camera's position mirrored in height and recaptures it every frame.</summary>
public class ProbeRef : Component
{
    /// <summary>The probe on its own object, taken when created.</summary>
    public ReflectionProbe? _probe;

    protected override void Wake() => _probe = GetComponent<ReflectionProbe>();

    protected override void Update()
    {
        var cam = Camera.Current;
        if (cam == null || _probe == null) return;
        var p = cam.Transform.Position;
        _probe.Transform.Position = new Vector3(p.X, -p.Y, p.Z);
        _probe.RenderProbe();
    }
}
