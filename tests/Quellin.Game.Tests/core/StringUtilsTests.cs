/*
 * Pins the text for a number of seconds: minutes get two digits only when they are zero, so 5
 * gives 00:05 but 65 gives 1:05.
 */
namespace quellin.Tests;

public sealed class StringUtilsTests
{
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(5, "00:05")]
    [InlineData(9, "00:09")]
    [InlineData(10, "00:10")]
    [InlineData(59, "00:59")]
    [InlineData(60, "1:00")]
    [InlineData(65, "1:05")]
    [InlineData(600, "10:00")]
    [InlineData(3599, "59:59")]
    public void FormatMMSS_pads_seconds_always_and_minutes_only_when_zero(int value, string expected) =>
        Assert.Equal(expected, StringUtils.FormatMMSS(value));
}
