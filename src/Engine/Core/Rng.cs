namespace Pinewhisker.Engine;

/// <summary>
/// The one source of uniform random numbers. Tests seed it to replay a game exactly.
/// </summary>
public static class Rng
{
    static Random random = new();

    public static void Seed(int seed) => random = new Random(seed);

    /// <summary>An integer from a to b, both ends included.</summary>
    public static int Range(int a, int b)
    {
        if (b < a) (a, b) = (b, a);
        return (int)(a + (long)(random.NextDouble() * ((long)b - a + 1)));
    }

    /// <summary>A float between a and b; either end may come up.</summary>
    public static float Range(float a, float b) => a + (float)random.NextDouble() * (b - a);

    /// <summary>A float from 0 to 1.</summary>
    public static float Value => (float)random.NextDouble();
}
