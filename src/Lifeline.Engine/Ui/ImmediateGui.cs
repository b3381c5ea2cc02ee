namespace Lifeline.Engine.Ui;

/// <summary>The immediate-mode interface pass: labels, buttons that return a click, textures, screen size.</summary>
public abstract class ImmediateGui
{
}
