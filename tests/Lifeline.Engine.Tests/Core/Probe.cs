/*
 * Gives the engine tests a component whose hooks and step methods leave text entries they can
 * compare in order. Its reference fields let the copy tests check remapping.
 */
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Tests.Core;

/// <summary>A component that writes every hook it receives into a shared journal.</summary>
public class Probe : Component
{
    /// <summary>
    /// Static, so entries outlive a test; a test that compares the whole list must clear it first.
    /// </summary>
    public static readonly List<string> Journal = new();
    public string Label = "p";
    public Probe? Partner;
    public SceneObject? Target;
    public List<SceneObject> Targets = new();
    public int Counter;

    protected override void Wake() => Journal.Add($"{Label}.Wake");
    protected override void OnEnabled() => Journal.Add($"{Label}.OnEnabled");
    protected override void Start() => Journal.Add($"{Label}.Start");
    protected override void Update() => Journal.Add($"{Label}.Update");
    protected override void OnDisabled() => Journal.Add($"{Label}.OnDisabled");
    protected override void OnDestroyed() => Journal.Add($"{Label}.OnDestroyed");

    /// <summary>
    /// The "@" and game time mark step entries, which lets StepTests tell them from hook entries.
    /// </summary>
    public void Ping() => Journal.Add($"{Label}.Ping@{Time.GameTime:0.###}");
    /// <summary>
    /// Private, so scheduling it by name needs a lookup that reaches non-public methods.
    /// </summary>
    private void Pong() => Journal.Add($"{Label}.Pong@{Time.GameTime:0.###}");
    public void Boom() => throw new InvalidOperationException("boom");
    public void Again()
    {
        Journal.Add($"{Label}.Again@{Time.GameTime:0.###}");
        Schedule(nameof(Ping), 0f);
    }
}
