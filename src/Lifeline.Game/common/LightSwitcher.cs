using Lifeline.Engine.Core;

namespace Lifeline.Game.Common;

/// <summary>Switches lamps on and off from a button: the lit material and the lights go together.</summary>
public class LightSwitcher : Component
{
    public List<LightMatHolder> LightMats = new();

    /// <summary>Flips every lamp.</summary>
    public void ChangeLightStates()
    {
        foreach (var holder in LightMats)
        {
            holder.IsOpen = !holder.IsOpen;
            if (holder.MeshRenderer != null)
                holder.MeshRenderer.Material = holder.IsOpen ? holder.LightMaterial : holder.NormalMaterial;
            foreach (var l in holder.Lights) l.Object.SetActive(holder.IsOpen);
        }
    }
}
