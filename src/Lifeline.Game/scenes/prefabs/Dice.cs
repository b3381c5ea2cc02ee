namespace Lifeline.Game.Scenes.Prefabs;

/// <summary>A deterministic pseudo-random sequence for scene builders, so the same scene is built every time.</summary>
public sealed class Dice(uint seed)
{
    private uint _state = seed == 0 ? 1u : seed;

    /// <summary>The next value in [0, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>The next value in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>The next whole number in [0, count).</summary>
    public int Pick(int count) => Math.Min(count - 1, (int)(Next() * count));
}
