namespace Quellin.SoundGen;

/// <summary>Seeded xorshift noise, so every render gives the same samples.</summary>
internal sealed class Noise
{
    private uint state;

    public Noise(uint seed)
    {
        state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>The next value in [-1, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / 8388608f - 1f;
    }

    public static uint SeedFor(long sampleIndex, uint salt) => (uint)(sampleIndex * 2654435761L) ^ salt;
}
