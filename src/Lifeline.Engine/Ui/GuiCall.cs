using Lifeline.Engine.Core;

namespace Lifeline.Engine.Ui;

/// <summary>
/// One recorded immediate-mode call: its rect, its text (or texture name), the text size (0 when none),
/// its colour (or tint), and for a button whether it reported a click.
/// </summary>
public sealed record GuiCall(GuiCallKind Kind, Rect Rect, string Text, int Size, Color Color, bool Clicked = false);
