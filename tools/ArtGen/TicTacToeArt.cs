/*
 * Draws the board, the two marks and one overlay for each winning line, handing each drawing
 * routine to Pictures.Draw with its name and size. Board, X and O draw around an origin in the
 * middle of the picture, while Ends works in board coordinates from the top left corner, which
 * Paint shifts before it calls Stripe. The numbers 0 to 7 for the winning lines are read by both
 * Describe and Ends and go into the picture names, so a change to the numbering must be made in
 * both switches.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>
/// The tic-tac-toe board, its marks and the eight winning lines. The board is 1200 px square with cells of 360 px
/// whose centres lie at 240, 600 and 960 px; row x = 0 is the top row, column y = 0 the left column.
/// </summary>
internal static class TicTacToeArt
{
    public const int BoardSize = 1200;
    private const float Cell = 360f;
    /// <summary>
    /// The three cells take 1080 of the 1200 px, which leaves a margin of 60 on each side.
    /// </summary>
    private const float Grid = Cell * 3f;

    private static readonly Palette Wood = Palette.Of(0x8B6CF0);
    private static readonly Palette Cross = Palette.Of(0xFF5F7E);
    private static readonly Palette Nought = Palette.Of(0x4FA3E0);
    private static readonly Palette Line = Palette.Of(0xFFD23F);

    public static void Paint(AssetSink sink)
    {
        Pictures.Draw(sink, "images/tic-tac-toe/board", BoardSize, BoardSize, "board: a lilac tray with a 3 x 3 grid (600 x 600 reference px; cells 180 px)", Board);
        Pictures.Draw(sink, "images/tic-tac-toe/x", 320, 320, "the player's mark: a pink cross (fits a cell)", X);
        Pictures.Draw(sink, "images/tic-tac-toe/o", 320, 320, "the opponent's mark: a blue ring (fits a cell)", O);
        for (int win = 0; win < 8; win++)
        {
            (SKPoint from, SKPoint to) = Ends(win);
            Pictures.Draw(sink, $"images/tic-tac-toe/win{win}", BoardSize, BoardSize, $"winning line {win}: {Describe(win)}; same size as the board, laid over it", c =>
            {
                // Moves the origin from the middle to the top left corner, where Ends counts from.
                // Cell (0, 0) at (240, 240) then lands at (-360, -360), the middle of the first
                // square Board draws.
                c.Translate(-BoardSize / 2f, -BoardSize / 2f);
                Stripe(c, from, to);
            }, 0.6f);
        }
    }

    /// <summary>
    /// The arms are tried in order, so the second sees only 3 to 5; win 4 gives index 1, the middle
    /// column.
    /// </summary>
    private static string Describe(int win) => win switch
    {
        < 3 => $"row x = {win} ({new[] { "top", "middle", "bottom" }[win]} row)",
        < 6 => $"column y = {win - 3} ({new[] { "left", "middle", "right" }[win - 3]} column)",
        6 => "diagonal (0,0)-(1,1)-(2,2), top left to bottom right",
        _ => "diagonal (2,0)-(1,1)-(0,2), bottom left to top right",
    };

    /// <summary>
    /// Margin 60 plus half a cell, 180, gives 240 for i = 0, and each further cell adds 360.
    /// </summary>
    private static float Centre(int i) => ((BoardSize - Grid) / 2f) + (Cell / 2f) + (i * Cell);

    /// <summary>Cell (x, y) sits at row x (downward) and column y (rightward).</summary>
    private static SKPoint CellCentre(int x, int y) => new(Centre(y), Centre(x));

    /// <summary>
    /// Takes the centres of the line's two outer cells and lengthens the line at both ends. Win 4
    /// starts from (600, 240) and (600, 960), as CellCentre puts the column into X.
    /// </summary>
    private static (SKPoint From, SKPoint To) Ends(int win)
    {
        (SKPoint a, SKPoint b) = win switch
        {
            < 3 => (CellCentre(win, 0), CellCentre(win, 2)),
            < 6 => (CellCentre(0, win - 3), CellCentre(2, win - 3)),
            6 => (CellCentre(0, 0), CellCentre(2, 2)),
            _ => (CellCentre(2, 0), CellCentre(0, 2)),
        };
        var d = new SKPoint(b.X - a.X, b.Y - a.Y);
        float length = MathF.Sqrt((d.X * d.X) + (d.Y * d.Y));
        // The step along the line is 130 long whatever its direction: the top row grows from
        // 240..960 to 110..1090, a diagonal by about 92 on each axis. The two cells always differ,
        // so the length is not zero.
        var u = new SKPoint(d.X / length * 130f, d.Y / length * 130f);
        return (new SKPoint(a.X - u.X, a.Y - u.Y), new SKPoint(b.X + u.X, b.Y + u.Y));
    }

    private static void Board(SKCanvas canvas)
    {
        // The 20 px left free hold the outer half of the 12 px outline.
        float h = (BoardSize / 2f) - 20f;
        using SKPath tray = Ink.RoundRect(new SKRect(-h, -h, h, h), 80f);
        Ink.LinearGradient(canvas, tray, Wood.Light, Wood.Mid);
        Ink.Outline(canvas, tray, Wood.Line, 12f);
        using SKPath felt = Ink.RoundRect(new SKRect(-h + 40f, -h + 40f, h - 40f, h - 40f), 52f);
        Ink.LinearGradient(canvas, felt, Tone.Rgb(0xFFF8EC), Tone.Rgb(0xFFE9CC));
        Ink.Outline(canvas, felt, Tone.Alpha(Wood.Line, 0.8f), 8f);
        float g = Grid / 2f;
        using var grid = new SKPath();
        for (int i = 1; i < 3; i++)
        {
            // Gives -180 and 180, the two inner borders; the outer borders get no line.
            float p = -g + (i * Cell);
            grid.MoveTo(p, -g + 30f);
            grid.LineTo(p, g - 30f);
            grid.MoveTo(-g + 30f, p);
            grid.LineTo(g - 30f, p);
        }
        using SKPaint line = Ink.Stroke(Wood.Line, 38f);
        // The whole grid is stroked dark first and then lighter and narrower, which leaves a rim
        // of 7 px and keeps the crossings free of dark edges.
        canvas.DrawPath(grid, line);
        using SKPaint fill = Ink.Stroke(Wood.Light, 24f);
        canvas.DrawPath(grid, fill);
    }

    private static void X(SKCanvas canvas)
    {
        using var strokes = new SKPath();
        strokes.MoveTo(-92f, -92f);
        strokes.LineTo(92f, 92f);
        strokes.MoveTo(92f, -92f);
        strokes.LineTo(-92f, 92f);
        using SKPaint pen = Ink.Stroke(SKColors.White, 70f);
        using var shape = new SKPath();
        // Turns the two pen strokes into an area that Ink.Body can paint; the pen's colour plays
        // no part. Simplify then merges the overlapping bars, so that no outline runs through the
        // crossing.
        pen.GetFillPath(strokes, shape);
        using SKPath cross = shape.Simplify() ?? new SKPath(shape);
        Ink.Body(canvas, cross, Cross, 9f);
    }

    private static void O(SKCanvas canvas)
    {
        using SKPath outer = Ink.Circle(0f, 0f, 116f);
        using SKPath inner = Ink.Circle(0f, 0f, 56f);
        using SKPath ring = outer.Op(inner, SKPathOp.Difference) ?? new SKPath();
        // The hole is cut out of the path itself, not painted over, so the board shows through the
        // middle of the mark.
        Ink.Body(canvas, ring, Nought, 9f);
    }

    private static void Stripe(SKCanvas canvas, SKPoint from, SKPoint to)
    {
        using SKPaint glow = Ink.Stroke(Tone.Alpha(Line.Light, 0.7f), 90f);
        // Only the widest, lowest layer is blurred; the edge, fill and shine above it stay crisp.
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18f);
        canvas.DrawLine(from, to, glow);
        using SKPaint edge = Ink.Stroke(Line.Line, 56f);
        canvas.DrawLine(from, to, edge);
        using SKPaint fill = Ink.Stroke(Line.Mid, 40f);
        canvas.DrawLine(from, to, fill);
        using SKPaint shine = Ink.Stroke(Tone.Alpha(SKColors.White, 0.7f), 10f);
        // A vector at right angles to the line, used to move the shine 8 px off the centre. For a
        // row drawn left to right it points up, for a column drawn downwards it points right.
        var n = new SKPoint(to.Y - from.Y, from.X - to.X);
        float length = MathF.Sqrt((n.X * n.X) + (n.Y * n.Y));
        canvas.Save();
        canvas.Translate(n.X / length * 8f, n.Y / length * 8f);
        canvas.DrawLine(from, to, shine);
        canvas.Restore();
    }
}
