using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Ui;

namespace Lifeline.Engine.Packages;

/// <summary>
/// A position tween between two points: on an interface element it moves the rect's anchored position, on any
/// other object its local position. Enabling it plays it forward from its start; it can also be played backward.
/// </summary>
public class UiTween : Component
{
    private float _progress;
    private int _direction;
    private bool _switchingOn;

    /// <summary>The start point (x and y only on an interface element).</summary>
    public Vector3 From;

    /// <summary>The end point.</summary>
    public Vector3 To;

    /// <summary>Seconds from one end to the other.</summary>
    public float Duration = 1f;

    /// <summary>Runs on real time instead of scaled game time.</summary>
    public bool IgnoreTimeScale;

    /// <summary>0 at the start point, 1 at the end point.</summary>
    public float Progress => _progress;

    /// <summary>True while it moves.</summary>
    public bool IsPlaying => _direction != 0;

    /// <summary>Plays from the start point to the end point (switching the tween on).</summary>
    public void PlayForward()
    {
        _progress = 0f;
        _direction = 1;
        Run();
    }

    /// <summary>Plays from where it stands back to the start point (switching the tween on); from the start point it first jumps to the end.</summary>
    public void PlayBackward()
    {
        if (_progress <= 0f) _progress = 1f;
        _direction = -1;
        Run();
    }

    protected override void OnEnabled()
    {
        if (!_switchingOn) PlayForward();
    }

    protected override void Update()
    {
        if (_direction == 0) return;
        var dt = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        _progress = Duration > 0f ? Math.Clamp(_progress + _direction * dt / Duration, 0f, 1f) : (_direction > 0 ? 1f : 0f);
        if (_progress is 0f or 1f) _direction = 0;
        Apply();
    }

    private void Run()
    {
        Apply();
        if (Enabled) return;
        // Switched on to move, not to start over: enabling alone would play it forward from the start.
        _switchingOn = true;
        try { Enabled = true; }
        finally { _switchingOn = false; }
    }

    private void Apply()
    {
        var at = Vector3.Lerp(From, To, _progress);
        if (GetComponent<UiRect>() is { } rect) rect.AnchoredPosition = new Vector2(at.X, at.Y);
        else Transform.LocalPosition = at;
    }
}
