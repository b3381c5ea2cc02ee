using Lifeline.Engine.Core;

namespace Lifeline.Engine.Rendering;

/// <summary>A light; on and off is its <see cref="Component.Enabled"/> flag. A directional light shines along its object's forward axis.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> Live = new();

    static Light() => ProcessState.Register(Live.Clear);

    /// <summary>Directional or point.</summary>
    public LightKind Kind { get; set; } = LightKind.Directional;

    /// <summary>The light's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>How far a point light reaches.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>The first enabled directional light on an active object (the sun of the scene), or null.</summary>
    public static Light? Sun
    {
        get
        {
            foreach (var l in Live)
                if (l.Kind == LightKind.Directional && l.IsAlive) return l;
            return null;
        }
    }

    protected override void OnEnabled()
    {
        if (!Live.Contains(this)) Live.Add(this);
    }

    protected override void OnDisabled() => Live.Remove(this);
}
