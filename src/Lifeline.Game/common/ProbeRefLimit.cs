using Lifeline.Engine.Core;
using Lifeline.Engine.Rendering;

namespace Lifeline.Game.Common;

/// <summary>Stops the renderers of the listed objects (and their children) from using reflection probes.</summary>
public class ProbeRefLimit : Component
{
    public List<SceneObject>? Limitations;

    protected override void Start()
    {
        if (Limitations == null) return;
        foreach (var o in Limitations)
            foreach (var shape in o.GetComponentsInChildren<Shape>(includeHidden: true))
                shape.UseReflectionProbes = false;
    }
}
