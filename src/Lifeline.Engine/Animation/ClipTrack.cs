/*
 * Splits one path's keys into three sorted channels at construction, then on each Apply samples
 * every channel that has keys and writes the result to the target's local pose. A channel without
 * keys leaves that part of the pose untouched.
 */
using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Animation;

/// <summary>The keys of one path of a clip, split into position, rotation and scale channels sorted by time.</summary>
internal sealed class ClipTrack
{
    private readonly (float Time, Vector3 Value)[] _positions;
    private readonly (float Time, Quaternion Value)[] _rotations;
    private readonly (float Time, Vector3 Value)[] _scales;

    public ClipTrack(string path, IEnumerable<ClipKey> keys)
    {
        Path = path;
        // The sort is stable, so keys that share a time keep the order they were given in.
        var all = keys.OrderBy(k => k.Time).ToArray();
        _positions = all.Where(k => k.Position.HasValue).Select(k => (k.Time, k.Position!.Value)).ToArray();
        _rotations = all.Where(k => k.Rotation.HasValue).Select(k => (k.Time, k.Rotation!.Value)).ToArray();
        _scales = all.Where(k => k.Scale.HasValue).Select(k => (k.Time, k.Scale!.Value)).ToArray();
    }

    public string Path { get; }

    /// <summary>Puts the pose of a time onto a transform.</summary>
    public void Apply(Transform target, float time)
    {
        if (_positions.Length > 0) target.LocalPosition = Sample(_positions, time, Vector3.Lerp);
        if (_rotations.Length > 0) target.LocalRotation = Sample(_rotations, time, Angles.Slerp);
        if (_scales.Length > 0) target.LocalScale = Sample(_scales, time, Vector3.Lerp);
    }

    /// <summary>
    /// Needs at least one key, which Apply checks first. Times outside the keys hold the first or
    /// last value.
    /// </summary>
    private static T Sample<T>((float Time, T Value)[] keys, float time, Func<T, T, float, T> blend)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            var span = t1 - t0;
            // With keys at 1 and 3, time 1.5 blends by 0.25; a tiny span takes the later key
            // instead of dividing by almost zero.
            return span <= 1e-6f ? v1 : blend(v0, v1, (time - t0) / span);
        }
        return keys[^1].Value;
    }
}
