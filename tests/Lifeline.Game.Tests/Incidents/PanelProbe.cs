using Lifeline.Engine.Core;

namespace Lifeline.Game.Tests.Incidents;

/// <summary>Counts how often its object is shown: on the instruction panel, every mission start shows it once.</summary>
public class PanelProbe : Component
{
    public int Shown;
    public readonly List<double> ShownAt = new();

    protected override void OnEnabled()
    {
        Shown++;
        ShownAt.Add(Time.GameTimeExact);
    }
}
