/*
 * Draws the level map's pictures, passing the sink to Pictures.Draw with a path, a pixel size, a
 * description and a drawing callback. Paint starts it all: the three tiles share the Tile layout,
 * the stars are drawn in place, and the lock and level marks have a callback each. Shapes are laid
 * out around (0, 0) with y growing downward, and later calls cover earlier ones, so drawing order
 * matters.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>The level map's pictures under images/map/: the level tiles, the rating stars, the lock and the marks for boss and mini-game levels.</summary>
internal static class MapArt
{
    private const int TileWidth = 560;
    private const int TileHeight = 600;
    /// <summary>
    /// Same value as InkPlum in Palette, which outlines are mixed toward, so parts drawn in it
    /// directly suit the palette's lines.
    /// </summary>
    private static readonly SKColor Plum = new(0x2A, 0x16, 0x38);

    public static void Paint(AssetSink sink)
    {
        Tile(sink, "images/map/tile", "a level reached (280 x 300 reference px)", Palette.Of(0x4FA3E0), Tone.Rgb(0xFFFDF7), Tone.Rgb(0xFFF1DD));
        Tile(sink, "images/map/tile-current", "the level the player stands at, gold rim", Palette.Of(0xFFB627), Tone.Rgb(0xFFFBE6), Tone.Rgb(0xFFE7A8));
        Tile(sink, "images/map/tile-locked", "a level not reached yet, greyed", Palette.Of(0x8E88A0), Tone.Rgb(0xD9D5E2), Tone.Rgb(0xC4BFD1));
        Pictures.Draw(sink, "images/map/star", 260, 260, "a star earned (130 reference px)", c =>
        {
            using SKPath sharp = Shapes.Star(0f, 6f, 112f, 50f);
            using SKPath star = Shapes.Rounded(sharp, 14f);
            Ink.Body(c, star, Palette.Of(0xFFC94A), 9f);
        });
        // Repeats the star numbers of the earned star so that both have the same shape; change the
        // two together.
        Pictures.Draw(sink, "images/map/star-empty", 260, 260, "a star slot not earned", c =>
        {
            using SKPath sharp = Shapes.Star(0f, 6f, 112f, 50f);
            using SKPath star = Shapes.Rounded(sharp, 14f);
            using SKPaint hollow = Ink.Fill(Tone.Alpha(Plum, 0.35f));
            c.DrawPath(star, hollow);
            Ink.Outline(c, star, Tone.Alpha(Plum, 0.75f), 9f);
        }, 0f);
        Pictures.Draw(sink, "images/map/lock", 200, 240, "padlock over a level not reached", Padlock);
        Pictures.Draw(sink, "images/map/crown", 220, 180, "mark of a boss level (crown)", Crown);
        Pictures.Draw(sink, "images/map/board", 200, 200, "mark of the mini-game level (tic-tac-toe grid)", Board);
    }

    private static void Tile(AssetSink sink, string path, string what, Palette rim, SKColor top, SKColor bottom)
    {
        Pictures.Draw(sink, path, TileWidth, TileHeight, what, c =>
        {
            // w comes to 260 and h to 274, so the frame is 520 x 548 and leaves 20 units at each
            // side and 26 above and below.
            float w = (TileWidth / 2f) - 20f;
            float h = (TileHeight / 2f) - 26f;
            using SKPath frame = Ink.RoundRect(new SKRect(-w, -h, w, h), 70f);
            Ink.LinearGradient(c, frame, rim.Light, rim.Mid);
            Ink.Outline(c, frame, rim.Line, 10f);
            // Inset by 26 on each side, to ±234 by ±248; the strip of frame left uncovered is the
            // coloured rim.
            var inner = new SKRect(-w + 26f, -h + 26f, w - 26f, h - 26f);
            using SKPath card = Ink.RoundRect(inner, 50f);
            Ink.LinearGradient(c, card, top, bottom);
            Ink.Outline(c, card, Tone.Alpha(rim.Line, 0.8f), 7f);
            using SKPaint sheen = Ink.Fill(Tone.Alpha(SKColors.White, 0.35f));
            // Lies at y -266 to -254, in the rim strip between the frame's top (-274) and the
            // card's (-248). Radius 6 is half its height, which rounds the ends.
            c.DrawRoundRect(new SKRect(-w + 50f, -h + 8f, w - 50f, -h + 20f), 6f, 6f, sheen);
        });
    }

    private static void Padlock(SKCanvas c)
    {
        using var shackle = new SKPath();
        shackle.AddArc(new SKRect(-52f, -100f, 52f, 4f), 180f, 180f);
        using SKPaint line = Ink.Stroke(Plum, 38f);
        // The 38-unit plum stroke must go first: the 22-unit steel one over it leaves 8 units of
        // plum on each side as an outline.
        c.DrawPath(shackle, line);
        using SKPaint steel = Ink.Stroke(Tone.Rgb(0xC9C4D6), 22f);
        c.DrawPath(shackle, steel);
        using SKPath body = Ink.RoundRect(new SKRect(-78f, -30f, 78f, 96f), 26f);
        Ink.Body(c, body, Palette.Of(0xFFB627), 9f);
        using SKPath hole = Ink.Circle(0f, 24f, 15f);
        using SKPaint dark = Ink.Fill(Plum);
        c.DrawPath(hole, dark);
        c.DrawRect(new SKRect(-6f, 28f, 6f, 62f), dark);
    }

    private static void Crown(SKCanvas c)
    {
        using var crown = new SKPath();
        crown.MoveTo(-90f, 60f);
        crown.LineTo(-96f, -44f);
        crown.LineTo(-46f, 0f);
        crown.LineTo(0f, -70f);
        crown.LineTo(46f, 0f);
        crown.LineTo(96f, -44f);
        crown.LineTo(90f, 60f);
        crown.Close();
        using SKPath round = Shapes.Rounded(crown, 10f);
        Ink.Body(c, round, Palette.Of(0xFFC94A), 9f);
        foreach (float x in new[] { -50f, 0f, 50f })
        {
            using SKPath gem = Ink.Circle(x, 32f, 13f);
            Ink.Body(c, gem, Palette.Of(0xF0555A), 5f);
        }
    }

    private static void Board(SKCanvas c)
    {
        using SKPath plate = Ink.RoundRect(new SKRect(-86f, -86f, 86f, 86f), 30f);
        Ink.Body(c, plate, Palette.Of(0x9B7BFF), 8f);
        using SKPaint grid = Ink.Stroke(SKColors.White, 11f);
        // Lines at ±22 put the outer cells around ±44, which is where the cross (-56 to -32) and
        // the ring (centre 44, 44) sit.
        foreach (float d in new[] { -22f, 22f })
        {
            c.DrawLine(d, -60f, d, 60f, grid);
            c.DrawLine(-60f, d, 60f, d, grid);
        }
        using SKPaint cross = Ink.Stroke(Tone.Rgb(0xF0555A), 10f);
        c.DrawLine(-56f, -56f, -32f, -32f, cross);
        c.DrawLine(-32f, -56f, -56f, -32f, cross);
        using SKPaint ring = Ink.Stroke(Tone.Rgb(0x4FA3E0), 10f);
        c.DrawCircle(44f, 44f, 12f, ring);
    }
}
