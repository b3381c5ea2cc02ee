using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Input;

/// <summary>
/// The input snapshot, taken once per frame: keys, the pointer, the back key and named virtual axes.
/// Axes combine the keyboard with any registered sources (the on-screen joystick and steering stick); virtual
/// buttons are held by the on-screen touch buttons.
/// </summary>
public static class Input
{
    private static readonly InputFrame Current = new();
    private static readonly InputFrame Previous = new();
    private static readonly Dictionary<string, List<Func<float>>> AxisSources = new(StringComparer.Ordinal);
    private static readonly HashSet<string> HeldButtons = new(StringComparer.Ordinal);
    private static readonly HashSet<string> PreviousButtons = new(StringComparer.Ordinal);

    static Input() => ProcessState.Register(() =>
    {
        Current.CopyFrom(new InputFrame());
        Previous.CopyFrom(new InputFrame());
        AxisSources.Clear();
        HeldButtons.Clear();
        PreviousButtons.Clear();
        PointerCaptured = false;
        MouseSensitivity = 0.1f;
    });

    /// <summary>Pointer pixels per unit of the "Mouse X"/"Mouse Y" axes.</summary>
    public static float MouseSensitivity { get; set; } = 0.1f;

    public static bool GetKey(Key key) => Current.HeldKeys.Contains(key);
    public static bool GetKeyDown(Key key) => Current.HeldKeys.Contains(key) && !Previous.HeldKeys.Contains(key);
    public static bool GetKeyUp(Key key) => !Current.HeldKeys.Contains(key) && Previous.HeldKeys.Contains(key);

    /// <summary>Pointer position in window pixels.</summary>
    public static Vector2 PointerPosition => Current.PointerPosition;

    public static bool PointerHeld => Current.PointerHeld;
    public static bool PointerPressed => Current.PointerHeld && !Previous.PointerHeld;
    public static bool PointerReleased => !Current.PointerHeld && Previous.PointerHeld;
    public static Vector2 PointerDelta => Current.PointerDelta;
    public static float Scroll => Current.Scroll;

    /// <summary>True on the frame the back key went down.</summary>
    public static bool BackPressed => Current.BackPressed;

    /// <summary>True while a virtual button of that name is held (by an on-screen touch button or its key).</summary>
    public static bool GetButton(string name) => HeldButtons.Contains(name);

    /// <summary>True on the frame a virtual button went down.</summary>
    public static bool GetButtonDown(string name) => HeldButtons.Contains(name) && !PreviousButtons.Contains(name);

    /// <summary>True on the frame a virtual button went up.</summary>
    public static bool GetButtonUp(string name) => !HeldButtons.Contains(name) && PreviousButtons.Contains(name);

    /// <summary>True while an interface element holds the pointer's press (the raw mouse axes are quiet then).</summary>
    internal static bool PointerCaptured { get; set; }

    /// <summary>
    /// A named axis in [-1, 1]: "Horizontal" and "Vertical" from WASD and the arrows, "Mouse X" and "Mouse Y"
    /// from pointer movement, plus every registered source of that name (the largest magnitude wins).
    /// A drag that started on an interface element (a button, the joystick) does not move the mouse axes.
    /// </summary>
    public static float GetAxis(string name)
    {
        var value = name switch
        {
            "Horizontal" => KeyAxis(Key.D, Key.Right) - KeyAxis(Key.A, Key.Left),
            "Vertical" => KeyAxis(Key.W, Key.Up) - KeyAxis(Key.S, Key.Down),
            "Mouse X" => Current.PointerHeld && !PointerCaptured ? Current.PointerDelta.X * MouseSensitivity : 0f,
            "Mouse Y" => Current.PointerHeld && !PointerCaptured ? -Current.PointerDelta.Y * MouseSensitivity : 0f,
            _ => 0f,
        };
        if (AxisSources.TryGetValue(name, out var sources))
            foreach (var s in sources)
            {
                var v = s();
                if (MathF.Abs(v) > MathF.Abs(value)) value = v;
            }
        return name.StartsWith("Mouse", StringComparison.Ordinal) ? value : Math.Clamp(value, -1f, 1f);
    }

    /// <summary>Adds a source to a virtual axis (an on-screen stick); returns an action that removes it.</summary>
    public static Action AddAxisSource(string axis, Func<float> source)
    {
        if (!AxisSources.TryGetValue(axis, out var list)) AxisSources[axis] = list = new List<Func<float>>();
        list.Add(source);
        return () => list.Remove(source);
    }

    private static float KeyAxis(Key a, Key b) => Current.HeldKeys.Contains(a) || Current.HeldKeys.Contains(b) ? 1f : 0f;

    /// <summary>Takes this frame's set of held virtual buttons (the interface dispatch calls it once per frame).</summary>
    internal static void SetButtons(IEnumerable<string> held)
    {
        PreviousButtons.Clear();
        PreviousButtons.UnionWith(HeldButtons);
        HeldButtons.Clear();
        HeldButtons.UnionWith(held);
    }

    /// <summary>Takes the snapshot of a new frame.</summary>
    internal static void Apply(InputFrame frame)
    {
        Previous.CopyFrom(Current);
        Current.CopyFrom(frame);
    }
}
