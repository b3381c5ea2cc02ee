using Lifeline.Engine.Core;

namespace Lifeline.Game.Common;

/// <summary>Hides its own object <see cref="time"/> seconds after being enabled, unless disabled first.</summary>
public class OffThis : Component
{
    /// <summary>Seconds of scaled game time until the object hides itself.</summary>
    public float time;

    protected override void OnEnabled() => Schedule(nameof(Offf), time);

    protected override void OnDisabled() => CancelSteps();

    private void Offf() => Object.SetActive(false);
}
