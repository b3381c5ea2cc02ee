namespace Lifeline.Engine.Core;

/// <summary>Uniform random numbers from one seedable generator (tests seed it for repeatable runs).</summary>
public static class Rng
{
    private static Random _random = new(12345);

    static Rng() => ProcessState.Register(() => _random = new Random(12345));

    /// <summary>Restarts the generator from a seed.</summary>
    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>A float in [0, 1).</summary>
    public static float Value => (float)_random.NextDouble();
}
