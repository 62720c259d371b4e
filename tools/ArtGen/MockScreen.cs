/*
 * Builds two PNG check pictures from artwork that must already be on disk under the root folder.
 * Write draws one small game screen per setting, side by side, and WriteStates draws a grid of
 * enemy layer stacks. Both hand the work to Place, which loads a PNG, finds its entry by path and
 * works out where it belongs. The order of the Place calls is the stacking order, with later
 * pictures on top.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>
/// Puts produced pictures together the way a level screen would show them (background layers, floor line,
/// a few enemies, head-up plates), one screen per setting side by side, to judge how they work together.
/// </summary>
internal static class MockScreen
{
    private const int Width = 540;
    private const int Height = 960;
    /// <summary>
    /// 540 / 2160 = 0.25 screen pixels per layout unit, so a background cell 2160 units wide fills
    /// one screen.
    /// </summary>
    private const float Scale = Width / 2160f;

    /// <summary>
    /// Needs at least one setting, because the surface is 540 pixels wide times their number.
    /// </summary>
    public static void Write(string root, IReadOnlyList<AssetEntry> entries, IReadOnlyList<string> settings, string target)
    {
        using SKSurface surface = SKSurface.Create(new SKImageInfo(Width * settings.Count, Height));
        SKCanvas canvas = surface.Canvas;
        string[] enemies = ["virus01", "virus04", "virus06", "virus08", "virus10", "bat", "virus02", "virus07"];
        for (int s = 0; s < settings.Count; s++)
        {
            // Paired with the Restore at the end of the turn; without it the offsets would add up
            // and the clips would shrink to nothing from the second screen on.
            canvas.Save();
            canvas.Translate(s * Width, 0f);
            // Keeps wide layers inside their own screen. The body layer starts a full width to the
            // left and would otherwise paint over the previous screen.
            canvas.ClipRect(new SKRect(0f, 0f, Width, Height));
            string folder = $"images/backgrounds/{settings[s]}/";
            Place(canvas, root, entries, folder + "sky-0", 0f, 0f, Scale, centred: false);
            // The body's frame starts one cell to the left of sky cell 0.
            Place(canvas, root, entries, folder + "sky-body", -Width, 0f, Scale, centred: false);
            Place(canvas, root, entries, folder + "middle-0", 0f, 0f, Scale, centred: false);
            Place(canvas, root, entries, folder + "near-0", 0f, 0f, Scale, centred: false);
            Place(canvas, root, entries, "images/level/floor", 0f, 840f, Scale, centred: false);
            for (int i = 0; i < 3; i++)
            {
                // Takes three enemies per screen and wraps round the list: screen s = 2 gets
                // indexes 6, 7 and 8 % 8 = 0.
                string type = enemies[((s * 3) + i) % enemies.Length];
                float x = 110f + (i * 160f);
                // The middle enemy hangs lower: y is 300, 480, 300 while x is 110, 270, 430.
                float y = 300f + (i % 2 * 180f);
                Place(canvas, root, entries, $"images/enemies/{type}/body", x, y, Scale, centred: true);
                Place(canvas, root, entries, $"images/enemies/{type}/face-idle", x, y, Scale, centred: true);
            }
            Place(canvas, root, entries, "images/ui/plate", 90f, 50f, 0.25f, centred: true);
            Place(canvas, root, entries, "images/ui/plate", 450f, 50f, 0.25f, centred: true);
            // Shares its centre with the right-hand plate, so it has to be drawn after it.
            Place(canvas, root, entries, "images/ui/health/heart", 450f, 50f, 0.22f, centred: true);
            Place(canvas, root, entries, "images/controls/pause", 270f, 50f, 0.3f, centred: true);
            canvas.Restore();
        }
        using SKImage snapshot = surface.Snapshot();
        using SKData data = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        using FileStream stream = File.Create(target);
        data.SaveTo(stream);
    }

    /// <summary>Draws a picture at a scale of its layout, its kept part where it sits in the whole picture.</summary>
    private static void Place(SKCanvas canvas, string root, IReadOnlyList<AssetEntry> entries, string path, float x, float y, float scale, bool centred)
    {
        using SKImage? image = SKImage.FromEncodedData(Path.Combine(root, path + ".png"));
        AssetEntry? entry = entries.FirstOrDefault(e => e.Path == path);
        // A picture that did not load or has no entry is skipped without a message, and the rest
        // of the scene is still drawn.
        if (image == null || entry == null)
        {
            return;
        }
        // Turns file pixels into target pixels. With an entry scale of 2 and a scale of 0.25 the
        // factor is 0.125, so an entry 400 wide takes up 50.
        float toLayout = scale / entry.Scale;
        // No kept rectangle means the file holds the whole picture, so the offset is zero.
        SKRectI kept = entry.Kept ?? new SKRectI(0, 0, image.Width, image.Height);
        float w = entry.Width * toLayout;
        float h = entry.Height * toLayout;
        // Centres on the size of the whole picture, not of the trimmed file. Body and face files
        // trimmed differently therefore still line up when given the same x and y.
        SKPoint corner = centred ? new SKPoint(x - (w / 2f), y - (h / 2f)) : new SKPoint(x, y);
        SKRect rect = SKRect.Create(corner.X + (kept.Left * toLayout), corner.Y + (kept.Top * toLayout), image.Width * toLayout, image.Height * toLayout);
        canvas.DrawImage(image, rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    /// <summary>Each enemy state as the layers would be stacked in the game, in a row of cells.</summary>
    public static void WriteStates(string root, IReadOnlyList<AssetEntry> entries, string target)
    {
        // Each inner list is one cell, bottom layer first; its place in the outer list decides the
        // cell.
        string[][] stacks =
        [
            ["virus01/body", "virus01/face-idle"], ["virus01/body", "virus01/face-hurt"], ["virus01/body", "virus01/face-dead"],
            ["virus02/body", "virus02/face-idle"], ["virus02/closed"],
            ["virus03/body", "virus03/face-smug", "virus03/shell"], ["virus03/body", "virus03/face-idle", "virus03/shell-lowered"],
            ["virus04/body-armed", "virus04/face-angry"], ["virus05/blades", "virus05/body", "virus05/face-angry"],
            ["virus06/swelling"], ["virus06-spawn/body", "virus06-spawn/face-idle"], ["virus07/swelling"],
            ["virus07-spawn/body", "virus07-spawn/face-angry"], ["virus08/splitting"], ["virus08/body-split", "virus08/split-face-idle"],
            ["virus09/body", "virus09/face-angry"], ["virus10/body", "virus10/face-hurt"], ["bat/body-flap", "bat/face-idle"],
            ["scarecrow/body", "scarecrow/face-sleepy"], ["scarecrow/body", "scarecrow/face-scared"],
        ];
        const int Cell = 260;
        const int Columns = 5;
        // Integer division rounded up: 20 stacks give 24 / 5 = 4 rows, and a 21st would open a
        // fifth.
        int rows = (stacks.Length + Columns - 1) / Columns;
        using SKSurface surface = SKSurface.Create(new SKImageInfo(Cell * Columns, Cell * rows));
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x9C, 0xD8, 0xFF));
        for (int i = 0; i < stacks.Length; i++)
        {
            // Cells fill row by row, and the half cell moves to the centre: i = 7 is column 2, row
            // 1, so x = 650 and y = 390.
            float x = (i % Columns * Cell) + (Cell / 2f);
            float y = (i / Columns * Cell) + (Cell / 2f);
            foreach (string layer in stacks[i])
            {
                Place(canvas, root, entries, "images/enemies/" + layer, x, y, 0.6f, centred: true);
            }
        }
        using SKImage snapshot = surface.Snapshot();
        using SKData data = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        using FileStream stream = File.Create(target);
        data.SaveTo(stream);
    }
}
