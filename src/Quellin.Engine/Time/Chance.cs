using System.Numerics;

namespace Quellin.Engine;

/// <summary>The engine's one source of chance. Seed it for repeatable runs.</summary>
public sealed class Chance
{
    private Random random;

    public Chance(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>The seed of the numbers drawn now, which a recording keeps.</summary>
    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>Uniform float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        // NextDouble never returns 1, so spread over 2^24 + 1 steps to let max be drawn too.
        const int Steps = 1 << 24;
        float t = random.Next(Steps + 1) / (float)Steps;
        return min + ((max - min) * t);
    }

    /// <summary>Uniform int in [min, max), the upper end excluded; min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A point drawn uniformly from the inside of the unit sphere.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
            {
                return p;
            }
        }
    }
}
