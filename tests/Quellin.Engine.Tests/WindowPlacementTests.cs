/*
 * Checks WindowPlacement.FittedTo, which takes the usable area's origin and size, then the
 * smallest window size.
 */
namespace Quellin.Engine.Tests;

public sealed class WindowPlacementTests
{
    // A 1920 x 1080 monitor whose usable area starts at (0, 30); the smallest window is 180 x 320.
    [Theory]
    [InlineData(540, 960, 100, 50, 540, 960, 100, 50)]
    [InlineData(540, 960, 3000, -400, 540, 960, 1380, 30)]
    [InlineData(540, 960, -900, 900, 540, 960, 0, 120)]
    [InlineData(1200, 2000, 10, 40, 630, 1050, 10, 30)]
    [InlineData(4000, 1000, 0, 30, 1920, 480, 0, 30)]
    [InlineData(100, 100, 0, 30, 180, 320, 0, 30)]
    public void A_window_that_would_not_fit_the_monitor_is_moved_and_shrunk_onto_it(
        int width, int height, int x, int y, int fittedWidth, int fittedHeight, int fittedX, int fittedY)
    {
        var placement = new WindowPlacement(width, height, x, y, IsFullscreen: true);

        // The usable height is 1050, so 1200 x 2000 scales by 1050 / 2000 to 630 x 1050, while x =
        // 3000 is pulled back to 1920 - 540 = 1380.
        WindowPlacement fitted = placement.FittedTo(0, 30, 1920, 1050, 180, 320);

        Assert.Equal(new WindowPlacement(fittedWidth, fittedHeight, fittedX, fittedY, IsFullscreen: true), fitted);
    }

    [Fact]
    public void A_window_without_a_position_is_left_for_the_system_to_place()
    {
        WindowPlacement fitted = new WindowPlacement(540, 960, null, null, false).FittedTo(0, 0, 800, 600, 180, 320);

        // The width is 540 * 600 / 960 = 337.5, expected as 337, so the fraction is dropped.
        Assert.Equal(new WindowPlacement(337, 600, null, null, false), fitted);
    }
}
