using Lifeline.Engine.Core;

namespace Lifeline.Engine.Ui;

/// <summary>An immediate-mode pass that draws nothing: it records the calls and reports the clicks it was told to.</summary>
public sealed class RecordingGui : ImmediateGui
{
    private readonly List<GuiCall> _calls = new();
    private readonly List<string> _pendingClicks = new();

    /// <summary>Every call so far, in order.</summary>
    public IReadOnlyList<GuiCall> Calls => _calls;

    /// <summary>The texts of the recorded labels, in order.</summary>
    public IEnumerable<string> Labels => _calls.Where(static c => c.Kind == GuiCallKind.Label).Select(static c => c.Text);

    /// <summary>The window width (the engine's screen size).</summary>
    public override int ScreenWidth => Screen.Width;

    /// <summary>The window height (the engine's screen size).</summary>
    public override int ScreenHeight => Screen.Height;

    /// <summary>Makes the next Button call with that text return true (once per call of this method).</summary>
    public void ClickNext(string label) => _pendingClicks.Add(label);

    /// <summary>Forgets the recorded calls (pending clicks stay).</summary>
    public void Clear() => _calls.Clear();

    public override void Label(Rect rect, string text, int size, Color color) =>
        _calls.Add(new GuiCall(GuiCallKind.Label, rect, text ?? "", size, color));

    public override bool Button(Rect rect, string text)
    {
        text ??= "";
        var clicked = _pendingClicks.Remove(text);
        _calls.Add(new GuiCall(GuiCallKind.Button, rect, text, 0, Color.White, clicked));
        return clicked;
    }

    public override void Texture(Rect rect, string name, Color tint) =>
        _calls.Add(new GuiCall(GuiCallKind.Texture, rect, name ?? "", 0, tint));
}
