namespace Lifeline.Engine.Animation;

/// <summary>A player's playback settings and position for one of its clips.</summary>
public sealed class ClipState
{
    private float _time;

    internal ClipState(AnimationClip clip)
    {
        Clip = clip;
        Loop = clip.Loop;
    }

    /// <summary>The clip.</summary>
    public AnimationClip Clip { get; }

    /// <summary>The clip's name.</summary>
    public string Name => Clip.Name;

    /// <summary>Playback speed (negative plays backwards).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Whether playback wraps around at the end instead of stopping.</summary>
    public bool Loop { get; set; }

    /// <summary>The playback position in seconds, within 0..Length.</summary>
    public float Time
    {
        get => _time;
        set => _time = float.IsFinite(value) ? Math.Clamp(value, 0f, Length) : 0f;
    }

    /// <summary>The clip's length in seconds.</summary>
    public float Length => Clip.Length;

    /// <summary>The position as a share of the length.</summary>
    public float NormalizedTime => Length > 0f ? _time / Length : 1f;

    internal ClipState Clone() => new(Clip) { Speed = Speed, Loop = Loop, _time = _time };
}
