/*
 * Writes small images and a tab-separated index into a temporary assets folder, loads the sprites
 * through a host, and compares their frames, scale, mipmap flag and the logged warnings with the
 * index lines.
 */
namespace Quellin.Engine.Tests;

/// <summary>The list of cut pictures beside the images: good lines place a sprite in its frame, bad ones are skipped.</summary>
public sealed class FrameIndexTests : IDisposable
{
    private readonly string assets = Path.Combine(Path.GetTempPath(), "quellin-frames-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(assets, recursive: true);

    [Fact]
    public void Cut_pictures_are_placed_in_their_frames_and_bad_lines_are_skipped()
    {
        Directory.CreateDirectory(Path.Combine(assets, "images"));
        foreach (string name in new[] { "cut", "shrinks", "plain", "too-big" })
        {
            PngHeader.Write(Path.Combine(assets, "images", name + ".png"), 40, 20);
        }
        // The images are 40 by 20. The shrinks line fills its frame exactly and is valid; too-big
        // would reach x 110 in a frame 100 wide. The images/plain lines each break one rule:
        // negative offset, missing columns, zero frame height, a mipmap flag that is no number,
        // negative pixels per unit, and a column too many.
        File.WriteAllLines(Path.Combine(assets, FrameIndex.FileName),
        [
            "# path\tx\ty\tframe width\tframe height\tmipmaps\tpixels per unit",
            "images/cut\t10\t30\t100\t100\t0\t100",
            "images/shrinks\t0\t0\t40\t20\t1\t140",
            "images/too-big\t70\t0\t100\t100\t0\t100",
            "images/plain\t-1\t0\t100\t100\t0\t100",
            "images/plain\t1\t2\t3",
            "images/plain\t1\t2\t3\t0\t0\t100",
            "images/plain\t1\t2\t3\t4\tyes\t100",
            "images/plain\t1\t2\t3\t4\t0\t-5",
            "images/plain\t1\t2\t3\t4\t0\t100\textra",
        ]);
        // Capturing has to begin before the host is built, or warnings logged while it starts
        // would be missed.
        using var log = new LogCapture();
        using HeadlessHost host = TestHost.WithMainScene(_ => { }, new HostOptions { AssetsFolder = assets });

        Sprite cut = host.Resources.LoadSprite("images/cut")!;
        Sprite shrinks = host.Resources.LoadSprite("images/shrinks")!;
        Sprite plain = host.Resources.LoadSprite("images/plain")!;
        Sprite tooBig = host.Resources.LoadSprite("images/too-big")!;

        Assert.Equal(new PixelRect(10, 30, 100, 100), cut.Frame);
        // World size follows the frame, not the cut image: 100 pixels at 100 per unit is 1.
        Assert.Equal(new System.Numerics.Vector2(1f, 1f), cut.WorldSize);
        Assert.False(cut.Texture.Mipmaps);
        Assert.True(shrinks.Texture.Mipmaps);
        Assert.Equal(140f, shrinks.PixelsPerUnit);
        // With no valid line, a sprite falls back to a frame the size of its own image.
        Assert.Equal(new PixelRect(0, 0, 40, 20), plain.Frame);
        Assert.Equal(new PixelRect(0, 0, 40, 20), tooBig.Frame);
        // Six is the number of broken images/plain lines, so each skipped line is reported.
        Assert.Equal(6, log.Warnings.Count(static w => w.Contains(FrameIndex.FileName, StringComparison.Ordinal)));
        Assert.Contains(log.Warnings, static w => w.Contains("images/too-big", StringComparison.Ordinal));
    }
}
