using Lifeline.Engine.Core;

namespace Lifeline.Engine.Animation;

/// <summary>
/// Plays named clips that move the local pose of its object and its children. One clip plays at a time:
/// <see cref="Play"/> replaces the playing clip. Playback advances in its own update with scaled time, at
/// the clip state's speed; a clip that does not loop stops at its end, holding its last pose.
/// </summary>
public sealed class ClipPlayer : Component
{
    private Dictionary<string, ClipState> _states = new(StringComparer.Ordinal);
    private HashSet<string> _warned = new(StringComparer.Ordinal);
    private ClipState? _playing;
    private bool _fromStart;

    /// <summary>True while a clip plays.</summary>
    public bool IsPlaying => _playing != null;

    /// <summary>The name of the playing clip, or null.</summary>
    public string? PlayingClip => _playing?.Name;

    /// <summary>The names of the clips it knows, in the order they were added.</summary>
    public IReadOnlyCollection<string> ClipNames => _states.Keys;

    /// <summary>The state of a clip by name; a name it does not know fails with a clear message.</summary>
    public ClipState this[string name] =>
        _states.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"ClipPlayer on '{Owner?.Name}' has no clip '{name}'.");

    /// <summary>Adds a clip (replacing one of the same name).</summary>
    public ClipState AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var state = new ClipState(clip);
        if (_playing != null && _playing.Name == clip.Name) _playing = state;
        _states[clip.Name] = state;
        return state;
    }

    /// <summary>True when it knows a clip of that name.</summary>
    public bool HasClip(string name) => _states.ContainsKey(name);

    /// <summary>True while the clip of that name plays.</summary>
    public bool IsPlayingClip(string name) => _playing != null && _playing.Name == name;

    /// <summary>Plays a clip from its start (from its end when its speed is negative); false, with a warning, for an unknown name.</summary>
    public bool Play(string name)
    {
        if (!_states.TryGetValue(name, out var state))
        {
            Warn(name, $"ClipPlayer on '{Owner?.Name}' has no clip '{name}'.");
            return false;
        }
        _playing = state;
        state.Time = state.Speed < 0f ? state.Length : 0f;
        _fromStart = true;
        ApplyPose(state);
        return true;
    }

    /// <summary>Stops playback and rewinds the clip that was playing; the pose stays where it is.</summary>
    public void Stop()
    {
        if (_playing != null) _playing.Time = 0f;
        _playing = null;
    }

    protected override void Update()
    {
        var state = _playing;
        if (state == null) return;
        var step = Time.DeltaTime * state.Speed;
        if (step == 0f && !_fromStart) return;
        var from = state.Time;
        var to = from + step;
        var length = state.Length;
        var ended = false;
        if (state.Loop && length > 0f)
        {
            if (to > length)
            {
                if (!FireEvents(state, from, length)) return;
                from = 0f;
                to = length > 0f ? to % length : 0f;
                _fromStart = true;
            }
            else if (to < 0f)
            {
                if (!FireEvents(state, from, 0f)) return;
                from = length;
                to = length + to % length;
                _fromStart = true;
            }
        }
        else if (to >= length || to <= 0f && step < 0f)
        {
            to = Math.Clamp(to, 0f, length);
            ended = true;
        }
        if (!FireEvents(state, from, to)) return;
        state.Time = to;
        ApplyPose(state);
        if (ended && _playing == state) _playing = null;
    }

    /// <summary>Calls the events passed between two times; false when an event changed what plays.</summary>
    private bool FireEvents(ClipState state, float from, float to)
    {
        var events = state.Clip.Events;
        var inclusiveStart = _fromStart;
        _fromStart = false;
        if (events.Count == 0) return true;
        var lo = MathF.Min(from, to);
        var hi = MathF.Max(from, to);
        var forward = to >= from;
        foreach (var e in events)
        {
            // The start of the move is excluded (it fired on the previous frame) unless playback just began there.
            var inside = forward
                ? (e.Time > lo || inclusiveStart && e.Time == lo) && e.Time <= hi
                : (e.Time < hi || inclusiveStart && e.Time == hi) && e.Time >= lo;
            if (!inside) continue;
            Dispatch(e);
            if (_playing != state || !IsAlive) return false;
        }
        return true;
    }

    private void Dispatch(ClipEvent e)
    {
        var found = false;
        foreach (var c in Object.Components.ToArray())
        {
            if (!c.IsAlive) continue;
            var method = MethodCache.Find(c.GetType(), e.Method, e.Argument?.GetType());
            if (method == null) continue;
            found = true;
            try { MethodCache.Invoke(method, c, e.Argument); }
            catch (Exception ex) { Guard.Report(c, e.Method, ex); }
        }
        if (!found) Log.Error($"ClipPlayer on '{Object.Name}': the event '{e.Method}' of clip '{_playing?.Name}' has no receiver.");
    }

    private void ApplyPose(ClipState state)
    {
        foreach (var track in state.Clip.Tracks)
        {
            var target = track.Path.Length == 0 ? Transform : Object.FindChild(track.Path)?.Transform;
            if (target == null)
            {
                Warn("path:" + track.Path, $"ClipPlayer on '{Object.Name}': clip '{state.Name}' moves '{track.Path}', which is missing.");
                continue;
            }
            track.Apply(target, state.Time);
        }
    }

    private void Warn(string key, string text)
    {
        if (_warned.Add(key)) Log.Warning(text);
    }

    internal override void AfterCopy()
    {
        var playing = _playing?.Name;
        _states = _states.ToDictionary(kv => kv.Key, kv => kv.Value.Clone(), StringComparer.Ordinal);
        _playing = playing != null ? _states[playing] : null;
        _warned = new HashSet<string>(StringComparer.Ordinal);
    }
}
