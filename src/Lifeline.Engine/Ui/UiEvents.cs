namespace Lifeline.Engine.Ui;

/// <summary>Hands the frame's pointer input to the canvas elements (the topmost interactable one under it).</summary>
internal static class UiEvents
{
    /// <summary>Runs once per frame right after the input snapshot.</summary>
    internal static void Dispatch()
    {
    }
}
