namespace Pinewhisker.Art;

/// <summary>A small seeded noise source (xorshift), so every sound comes out the same on every run.</summary>
internal struct SoundRandom
{
    uint state;

    public SoundRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public float Signed() => (NextUInt() >> 8) * (2f / 16777216f) - 1f;

    /// <summary>Uniform in [0, 1).</summary>
    public float Unit() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>An integer from 0 to count − 1.</summary>
    public int Below(int count) => (int)(Unit() * count);
}
