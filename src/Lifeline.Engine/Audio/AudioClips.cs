using Lifeline.Engine.Core;

namespace Lifeline.Engine.Audio;

/// <summary>
/// The registry of clip names and their lengths in seconds, which the game fills from its build-list
/// registration (it is cleared with the rest of the process state when a host is created). A non-looping
/// source stops after its clip's length.
/// </summary>
public static class AudioClips
{
    /// <summary>The length of a clip that was never registered.</summary>
    public const float DefaultLength = 1f;

    private static readonly Dictionary<string, float> Lengths = new(StringComparer.Ordinal);

    static AudioClips() => ProcessState.Register(Lengths.Clear);

    /// <summary>Registers (or replaces) a clip's length in seconds.</summary>
    public static void Register(string name, float seconds) =>
        Lengths[name] = float.IsFinite(seconds) && seconds > 0f ? seconds : DefaultLength;

    /// <summary>True when a clip of that name is registered.</summary>
    public static bool IsKnown(string name) => Lengths.ContainsKey(name);

    /// <summary>A clip's length in seconds (<see cref="DefaultLength"/> when it is not registered).</summary>
    public static float LengthOf(string? name) => name != null && Lengths.TryGetValue(name, out var s) ? s : DefaultLength;

    /// <summary>The registered names.</summary>
    public static IReadOnlyCollection<string> Names => Lengths.Keys;
}
