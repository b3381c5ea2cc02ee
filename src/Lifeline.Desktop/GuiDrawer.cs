using Lifeline.Engine.Core;
using Lifeline.Engine.Ui;
using Raylib_cs;
using Color = Lifeline.Engine.Core.Color;
using EngineInput = Lifeline.Engine.Input.Input;
using RColor = Raylib_cs.Color;

namespace Lifeline.Desktop;

/// <summary>The immediate-mode pass drawn with Raylib, in window pixels. Clicks come from the engine's input snapshot.</summary>
internal sealed class GuiDrawer : ImmediateGui
{
    private static readonly RColor Face = new(40, 46, 62, 230);
    private static readonly RColor Hover = new(60, 70, 94, 240);
    private static readonly RColor Down = new(28, 32, 44, 240);
    private System.Numerics.Vector2 _pressStart = new(float.NaN, float.NaN);

    public override int ScreenWidth => Screen.Width;

    public override int ScreenHeight => Screen.Height;

    /// <summary>Notes where this frame's press started (a button clicks only when press and release are both on it).</summary>
    public void BeginPass()
    {
        if (EngineInput.PointerPressed) _pressStart = EngineInput.PointerPosition;
    }

    public override void Label(Rect rect, string text, int size, Color color) =>
        UiText.Draw(text ?? "", rect, size, color, TextAlign.UpperLeft, bold: false);

    public override bool Button(Rect rect, string text)
    {
        var over = rect.Contains(EngineInput.PointerPosition);
        var pressedHere = rect.Contains(_pressStart);
        var face = EngineInput.PointerHeld && pressedHere ? Down : over ? Hover : Face;
        UiSprites.DrawRounded(rect, face);
        UiText.Draw(text ?? "", rect, Math.Clamp(rect.Height * 0.45f, 10f, 40f), Color.White, TextAlign.MiddleCenter, bold: false);
        return EngineInput.PointerReleased && over && pressedHere;
    }

    public override void Texture(Rect rect, string name, Color tint) => UiPainter.DrawSprite(name, rect, tint.ToRaylib());
}
