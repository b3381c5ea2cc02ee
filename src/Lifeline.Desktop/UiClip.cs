using Lifeline.Engine.Ui;
using Raylib_cs;

namespace Lifeline.Desktop;

/// <summary>
/// The scissor area of the interface pass. Raylib keeps one scissor rect, so nested clips (a scroll view, then a
/// partly filled picture inside it) are intersected here and the outer one is restored afterwards.
/// </summary>
internal static class UiClip
{
    private static Rect? _current;

    /// <summary>The clip in force, or null for the whole window.</summary>
    public static Rect? Current => _current;

    /// <summary>Sets the clip of an element (null: none), replacing the previous one.</summary>
    public static void Set(Rect? clip)
    {
        if (clip == _current) return;
        Apply(clip);
    }

    /// <summary>Narrows the clip for one drawing and puts the previous clip back afterwards.</summary>
    public static void Within(Rect area, Action draw)
    {
        var previous = _current;
        Apply(previous is { } p ? p.Intersect(area) : area);
        try { draw(); }
        finally { Apply(previous); }
    }

    /// <summary>Ends any clip (at the end of the pass).</summary>
    public static void Clear() => Apply(null);

    private static void Apply(Rect? clip)
    {
        if (_current != null) Raylib.EndScissorMode();
        _current = clip;
        if (clip is { } c)
            Raylib.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
    }
}
