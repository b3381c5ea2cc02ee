namespace Lifeline.Engine.Ui;

/// <summary>The kind of a recorded immediate-mode call.</summary>
public enum GuiCallKind
{
    Label,
    Button,
    Texture,
}
