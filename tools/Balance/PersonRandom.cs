namespace Quellin.Balance;

/// <summary>The draws a simulated person's hand and eye make, from one seeded stream.</summary>
internal sealed class PersonRandom
{
    private readonly Random random;

    public PersonRandom(int seed)
    {
        random = new Random(seed);
    }

    public bool Chance(double probability) => random.NextDouble() < probability;

    public double Between(double low, double high) => low + (random.NextDouble() * (high - low));

    /// <summary>A standard normal draw (Box-Muller).</summary>
    public double Normal()
    {
        double u = 1.0 - random.NextDouble();
        double v = random.NextDouble();
        return Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v);
    }

    public double Lognormal(double median, double sigma) => median * Math.Exp(sigma * Normal());
}
