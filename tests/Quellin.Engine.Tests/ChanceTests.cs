/*
 * Checks the random source: the ends of its ranges, repeatability by seed and the bounds of its
 * sphere points. Each range or sphere test uses a fixed seed and many draws, so a result outside
 * the bounds has ample chance to appear and a failure repeats on every run.
 */
namespace Quellin.Engine.Tests;

public sealed class ChanceTests
{
    private const int Draws = 2000;

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(3f, 3f)]
    [InlineData(1f, -1f)]
    public void A_float_range_stays_within_both_ends(float a, float b)
    {
        var chance = new Chance(5);
        float low = MathF.Min(a, b);
        float high = MathF.Max(a, b);

        for (int i = 0; i < Draws; i++)
        {
            float value = chance.Range(a, b);
            Assert.InRange(value, low, high);
        }
    }

    /// <summary>
    /// Equal ends are the exception to the excluded upper end: 4 to 4 gives 4.
    /// </summary>
    [Theory]
    [InlineData(0, 3, new[] { 0, 1, 2 })]
    [InlineData(-2, 2, new[] { -2, -1, 0, 1 })]
    [InlineData(5, 6, new[] { 5 })]
    [InlineData(4, 4, new[] { 4 })]
    public void An_int_range_excludes_its_upper_end(int min, int max, int[] expected)
    {
        var chance = new Chance(5);
        var seen = new SortedSet<int>();

        for (int i = 0; i < Draws; i++)
        {
            seen.Add(chance.Range(min, max));
        }

        // The set iterates in ascending order, so this also fails if a value of the range never
        // came up.
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void The_same_seed_repeats_the_same_draws()
    {
        var first = new Chance(42);
        var second = new Chance(7);
        second.Reseed(42);
        var other = new Chance(43);

        float[] drawn = Draw(first);
        Assert.Equal(drawn, Draw(second));
        Assert.NotEqual(drawn, Draw(other));
    }

    [Fact]
    public void Points_inside_the_unit_sphere_are_inside_it()
    {
        var chance = new Chance(5);

        for (int i = 0; i < Draws; i++)
        {
            Assert.InRange(chance.InsideUnitSphere().Length(), 0f, 1f);
        }
    }

    /// <summary>
    /// Mixes the kinds of draw in a fixed order, so two sources match only if each kind advances
    /// them alike.
    /// </summary>
    private static float[] Draw(Chance chance) =>
        [chance.Range(0f, 10f), chance.Range(0, 100), chance.InsideUnitSphere().X, chance.Range(-1f, 1f)];
}
