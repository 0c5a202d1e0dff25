namespace Lumbrook.Engine.Platform;

/// <summary>
/// The engine's shared random generator. Seeded from the system at start; tests seed it for repeatable
/// draws. Main thread only.
/// </summary>
public static class SharedRandom
{
    private static Random _random = new();

    /// <summary>Restarts the generator from a seed.</summary>
    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>A uniform integer with min &lt;= n &lt; max.</summary>
    public static int Range(int minInclusive, int maxExclusive) => _random.Next(minInclusive, maxExclusive);

    /// <summary>A uniform float with min &lt;= x &lt;= max.</summary>
    public static float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>A uniform value in [0, 1).</summary>
    public static double NextDouble() => _random.NextDouble();
}
