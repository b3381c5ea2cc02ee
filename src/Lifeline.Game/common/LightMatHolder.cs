using Lifeline.Engine.Rendering;

namespace Lifeline.Game.Common;

/// <summary>One switchable lamp: its renderer, its two materials and the lights that go with it.</summary>
[Serializable]
public sealed class LightMatHolder
{
    public bool IsOpen;

    /// <summary>The lamp's visible surface.</summary>
    public Shape? MeshRenderer;

    public Material? NormalMaterial;
    public Material? LightMaterial;
    public List<Light> Lights = new();
}
