using System.Numerics;

namespace Lifeline.Engine.Animation;

/// <summary>
/// A named clip: a length, whether it loops by default, keys that move the local pose of the player's own
/// transform (path "") or of children by path ("Door" or "Frame/Door"), and optional events by method name.
/// Between keys the pose is blended linearly (rotations along the shorter arc). Shared by every player that adds it.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipKey> _keys = new();
    private readonly List<ClipEvent> _events = new();
    private ClipTrack[]? _tracks;

    /// <summary>A clip of a name and length in seconds.</summary>
    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = MathF.Max(0f, length);
        Loop = loop;
    }

    /// <summary>The name players know the clip by.</summary>
    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <summary>Whether a player's state of this clip loops unless told otherwise.</summary>
    public bool Loop { get; }

    /// <summary>The keys in the order they were added.</summary>
    public IReadOnlyList<ClipKey> Keys => _keys;

    /// <summary>The events, earliest first.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>Adds a key for the transform at a path ("" for the player's own object).</summary>
    public AnimationClip AddKey(string path, float time, Vector3? position = null, Quaternion? rotation = null, Vector3? scale = null)
    {
        _keys.Add(new ClipKey(path, Math.Clamp(time, 0f, Length), position, rotation, scale));
        _tracks = null;
        return this;
    }

    /// <summary>Adds a call of a method (on the player's object) when playback passes a time.</summary>
    public AnimationClip AddEvent(float time, string method, object? argument = null)
    {
        if (argument is not (null or int or string)) throw new ArgumentException("An event argument is an int or a text.", nameof(argument));
        _events.Add(new ClipEvent(Math.Clamp(time, 0f, Length), method, argument));
        _events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>The keys grouped by path, each channel sorted by time.</summary>
    internal ClipTrack[] Tracks => _tracks ??= _keys.GroupBy(k => k.Path).Select(g => new ClipTrack(g.Key, g)).ToArray();

    public override string ToString() => $"AnimationClip {Name} ({Length:0.##} s)";
}
