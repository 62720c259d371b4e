/*
 * Checks the packing of small pictures into shared pages at two levels. The first two tests pass
 * plain sizes to AtlasPacker.Pack and measure the returned pages, touching no disk. The third
 * writes PNG headers and a frame index into a temp folder, starts a headless host on it and
 * compares the textures, regions and frames of the loaded sprites.
 */
namespace Quellin.Engine.Tests;

/// <summary>Small pictures share atlas pages: each in its own place with a gap around it, the rest in files of their own.</summary>
public sealed class AtlasTests : IDisposable
{
    private readonly string assets = Path.Combine(Path.GetTempPath(), "quellin-atlas-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The packing tests never create the folder, and Directory.Delete throws when it is
        // missing.
        if (Directory.Exists(assets))
        {
            Directory.Delete(assets, recursive: true);
        }
    }

    /// <summary>
    /// In the last case four 48 by 24 pictures stacked fill 96 of 100 px before their five gaps,
    /// and two side by side fill 96 before three. With a gap of 2 or more, a page is one column of
    /// at most three, so five need two pages.
    /// </summary>
    [Theory]
    [InlineData(80, new[] { 10, 20, 30, 5, 18, 7, 40, 12 }, 1)]
    [InlineData(64, new[] { 60, 61, 1 }, 1)]
    [InlineData(2048, new[] { 512, 512, 512, 512, 300, 300, 300, 300, 300, 300, 17, 3 }, 1)]
    [InlineData(100, new[] { 48, 48, 48, 48, 48 }, 2)]
    public void Packed_pictures_stay_inside_their_pages_apart_from_each_other(int pageSize, int[] sides, int pageCount)
    {
        // Heights are half the width but at least 1, so a side of 1 gives a 1 by 1 picture, not an
        // empty one.
        var pictures = sides.Select(static (side, i) => ($"p{i}", side, Math.Max(1, side / 2))).ToList();

        var pages = AtlasPacker.Pack(pictures, pageSize);

        Assert.Equal(pageCount, pages.Count);
        var placed = pages.SelectMany(static page => page.Parts).ToList();
        // A picture too wide for a page with a gap on both sides must be left out, not fail the
        // packing. Width alone decides here because no height exceeds its width. Comparing sorted
        // lists also catches a picture placed twice.
        Assert.Equal(pictures.Where(p => p.Item2 + (2 * AtlasPacker.Gap) <= pageSize).Select(static p => p.Item1).Order(), placed.Select(static p => p.FilePath).Order());
        foreach ((int width, int height, List<AtlasPart> parts) in pages)
        {
            Assert.InRange(width, 1, pageSize);
            Assert.InRange(height, 1, pageSize);
            foreach (AtlasPart part in parts)
            {
                (string _, int w, int h) = pictures.Single(p => p.Item1 == part.FilePath);
                Assert.Equal((w, h), (part.Width, part.Height));
                Assert.True(part.X >= AtlasPacker.Gap && part.Y >= AtlasPacker.Gap && part.X + w + AtlasPacker.Gap <= width && part.Y + h + AtlasPacker.Gap <= height, $"{part} leaves its page");
                // Pictures in one row overlap vertically, so the gap has to hold along just one
                // axis; Apart gives the larger of the two distances.
                Assert.DoesNotContain(parts, other => other != part && Apart(part, other) < AtlasPacker.Gap);
            }
        }
    }

    // An enemy kind: a tall body and its small faces. On one shelf across a wide page the faces would leave most of
    // the shelf's height empty.
    [Fact]
    public void A_tall_picture_and_small_ones_leave_little_of_their_page_empty()
    {
        (string, int, int)[] pictures = [("body", 191, 191), ("blink", 102, 44), ("dead", 78, 52), ("hurt", 104, 84), ("idle", 102, 57)];

        var page = Assert.Single(AtlasPacker.Pack(pictures, 2048));

        long filled = pictures.Sum(static p => (long)(p.Item2 + AtlasPacker.Gap) * (p.Item3 + AtlasPacker.Gap));
        // Before gaps the pictures cover 59575 px, while one shelf would be 577 by 191, or 110207
        // px, far beyond the 30% allowed. Multiplying before dividing matters, since 13 / 10 alone
        // is 1 in integers.
        Assert.True(page.Width * page.Height <= filled * 13 / 10, $"{page.Width} x {page.Height} for {filled} px of pictures and gaps");
    }

    [Fact]
    public void The_small_pictures_of_a_folder_or_an_enemy_kind_share_a_page_and_keep_their_frames()
    {
        PngHeader.Write(Path.Combine(assets, "images/ui/a.png"), 40, 20);
        PngHeader.Write(Path.Combine(assets, "images/ui/b.png"), 30, 30);
        // One pixel over the limit, so this picture must keep a texture of its own.
        PngHeader.Write(Path.Combine(assets, "images/ui/wide.png"), AtlasBook.LargestPart + 1, 10);
        PngHeader.Write(Path.Combine(assets, "images/ui/shrinks.png"), 10, 10);
        PngHeader.Write(Path.Combine(assets, "images/other/c.png"), 10, 10);
        PngHeader.Write(Path.Combine(assets, "images/other/d.png"), 10, 10);
        // Both backgrounds are small enough to share a page, so the sky staying alone shows that
        // the folder decides.
        PngHeader.Write(Path.Combine(assets, "images/backgrounds/sky.png"), 10, 10);
        PngHeader.Write(Path.Combine(assets, "images/backgrounds/hill.png"), 10, 10);
        foreach (string kindPicture in new[] { "virus01/body", "virus01/face", "bat/body", "bat/face" })
        {
            PngHeader.Write(Path.Combine(assets, $"images/enemies/{kindPicture}.png"), 20, 20);
        }
        // The numbers after the name a return as its frame, 5, 6, 100, 50, although its file is
        // only 40 by 20. The line for shrinks has 1 where a has 0 in the sixth column, and that
        // picture is expected outside the atlas despite its size.
        File.WriteAllLines(Path.Combine(assets, FrameIndex.FileName), ["images/ui/a\t5\t6\t100\t50\t0\t100", "images/ui/shrinks\t0\t0\t10\t10\t1\t100"]);
        using HeadlessHost host = TestHost.WithMainScene(_ => { }, new HostOptions { AssetsFolder = assets });
        Sprite Load(string name) => host.Resources.LoadSprite("images/" + name)!;

        Sprite a = Load("ui/a");
        Sprite b = Load("ui/b");

        Assert.Same(a.Texture, b.Texture);
        // Exactly a and b: a third part would mean wide or shrinks had slipped onto the page.
        Assert.Equal(2, a.Texture.Parts.Count);
        Assert.Equal(new PixelRect(5, 6, 100, 50), a.Frame);
        Assert.Equal((40, 20), (a.Region.Width, a.Region.Height));
        AtlasPart partOfA = a.Texture.Parts.Single(static p => p.FilePath.EndsWith("a.png", StringComparison.Ordinal));
        // The region is where the file's own pixels lie on the page, while the frame above keeps
        // the size from the index.
        Assert.Equal(new PixelRect(partOfA.X, partOfA.Y, 40, 20), a.Region);
        Assert.NotSame(a.Texture, Load("other/c").Texture);
        Assert.Same(Load("other/c").Texture, Load("other/d").Texture);
        Assert.Same(Load("enemies/virus01/body").Texture, Load("enemies/virus01/face").Texture);
        Assert.Same(Load("enemies/bat/body").Texture, Load("enemies/bat/face").Texture);
        Assert.NotSame(Load("enemies/virus01/body").Texture, Load("enemies/bat/body").Texture);
        Assert.Equal(2, Load("enemies/bat/body").Texture.Parts.Count);
        foreach (string alone in new[] { "ui/wide", "ui/shrinks", "backgrounds/sky" })
        {
            Assert.Empty(Load(alone).Texture.Parts);
        }
    }

    /// <summary>
    /// Gives the larger of the horizontal and vertical distances between two parts, negative when
    /// they overlap on both axes. With one part at X 2, 10 wide, and the next at X 14, the
    /// horizontal distance is 14 - 12 = 2.
    /// </summary>
    private static int Apart(AtlasPart first, AtlasPart second)
    {
        int x = Math.Max(first.X, second.X) - Math.Min(first.X + first.Width, second.X + second.Width);
        int y = Math.Max(first.Y, second.Y) - Math.Min(first.Y + first.Height, second.Y + second.Height);
        return Math.Max(x, y);
    }
}
