namespace Quellin.Engine.Tests;

public sealed class ButtonEdgesTests
{
    // Each frame as "presses since the last frame" then d (down now) or u (up now); expected: D or U per frame.
    [Theory]
    [InlineData("1u 0u", "DU")]
    [InlineData("1d 0d 0u 0u", "DDUU")]
    [InlineData("1d 1d 0d 0u", "DUDU")]
    [InlineData("2u 0u 0u 0u 0u", "DUDUU")]
    [InlineData("1u 1u 0u 0u", "DUDU")]
    [InlineData("0d 0d 0u", "DDU")]
    [InlineData("0u 0u", "UU")]
    public void Every_press_and_release_reaches_a_frame_of_its_own_in_order(string frames, string expected)
    {
        var edges = new ButtonEdges();
        var seen = new System.Text.StringBuilder();

        foreach (string frame in frames.Split(' '))
        {
            seen.Append(edges.Next(frame[0] - '0', frame[1] == 'd') ? 'D' : 'U');
        }

        Assert.Equal(expected, seen.ToString());
    }
}
