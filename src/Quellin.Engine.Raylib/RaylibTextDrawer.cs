/*
 * Lays out and draws one text command at a time: it settles the font size, breaks the text into
 * index ranges, then measures, aligns and draws each range. The line list and the UTF-8 buffer are
 * shared by these steps and overwritten by each command, so an instance serves one draw at a time.
 * Measuring a range also encodes it, and drawing relies on those bytes.
 */
using System.Numerics;
using System.Text;
using Quellin.Engine;
using static Raylib_cs.Raylib;

namespace Quellin.Engine.Raylib;

/// <summary>
/// Draws text commands: lines broken at '\n' and wrapped at spaces to the rectangle's width, aligned left, centre
/// or right, the block centred vertically, with an optional soft outline. Reuses its buffers between frames.
/// </summary>
internal sealed unsafe class RaylibTextDrawer
{
    private const float LineHeight = 1.15f;

    private static readonly Vector2[] OutlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    private readonly RaylibFont font;
    /// <summary>
    /// Ranges into the current text, with the end exclusive.
    /// </summary>
    private readonly List<(int Start, int End)> lines = [];
    private byte[] utf8 = new byte[256];

    public RaylibTextDrawer(RaylibFont font)
    {
        this.font = font;
    }

    public void Draw(in DrawCommand command, int screenHeight)
    {
        string text = command.Text!;
        float size = command.FontSize;
        float spacing = font.SpacingFor(size);
        if (command.ShrinkToFit)
        {
            // Widths scale with the size: a widest line of 300 in a 200-wide rectangle takes size
            // 30 down to 20. This must come before the line breaking, which measures at the final
            // size.
            float widest = Widest(text, size, spacing);
            if (widest > command.Size.X && widest > 0f)
            {
                size *= command.Size.X / widest;
                spacing = font.SpacingFor(size);
            }
        }
        BreakLines(text, size, spacing, command.Size.X);
        float lineStep = size * LineHeight;
        // The last line carries no gap below it: three lines at size 20 step by 23 and make a
        // block of 66, not 69.
        float blockHeight = (lines.Count * lineStep) - (lineStep - size);
        // Position is the rectangle's lower-left corner, so its top edge in y-down pixels comes
        // first, then half the spare height. A block taller than the rectangle sticks out equally
        // above and below.
        float top = screenHeight - (command.Position.Y + command.Size.Y) + ((command.Size.Y - blockHeight) * 0.5f);
        Raylib_cs.Color color = RaylibColors.ToRaylib(command.Color);
        Raylib_cs.Color shade = RaylibColors.ToRaylib(new Color(0f, 0f, 0f, command.Color.A * 0.6f));
        // 5% of the size, but at least one pixel: size 40 gives 2, and sizes under 20 give 1.
        float outline = MathF.Max(1f, size * 0.05f);
        for (int i = 0; i < lines.Count; i++)
        {
            (int start, int end) = lines[i];
            // Leaves this line's bytes in the buffer for the draw calls below, so nothing else may
            // be measured in between. It may also replace the array, so pinning comes after it.
            float width = Measure(text, start, end, size, spacing);
            float x = command.Alignment switch
            {
                TextAlignment.Left => command.Position.X,
                TextAlignment.Right => command.Position.X + command.Size.X - width,
                _ => command.Position.X + ((command.Size.X - width) * 0.5f),
            };
            var at = new Vector2(MathF.Round(x), MathF.Round(top + (i * lineStep)));
            fixed (byte* bytes = utf8)
            {
                if (command.Outline)
                {
                    foreach (Vector2 direction in OutlineDirections)
                    {
                        DrawTextEx(font.Font, (sbyte*)bytes, at + (direction * outline), size, spacing, shade);
                    }
                }
                DrawTextEx(font.Font, (sbyte*)bytes, at, size, spacing, color);
            }
        }
    }

    /// <summary>The width of the widest line between line breaks, unwrapped.</summary>
    private float Widest(string text, float size, float spacing)
    {
        float widest = 0f;
        int start = 0;
        // The bound includes the text's length, so a piece after a final '\n' is still visited;
        // the step past the end then stops the loop.
        while (start <= text.Length)
        {
            int newline = text.IndexOf('\n', start);
            int end = newline < 0 ? text.Length : newline;
            widest = MathF.Max(widest, Measure(text, start, end, size, spacing));
            start = end + 1;
        }
        return widest;
    }

    private void BreakLines(string text, float size, float spacing, float maxWidth)
    {
        lines.Clear();
        int start = 0;
        while (true)
        {
            int newline = text.IndexOf('\n', start);
            int end = newline < 0 ? text.Length : newline;
            Wrap(text, start, end, size, spacing, maxWidth);
            // Returning only after wrapping the last piece means empty text gives one empty line,
            // and a trailing '\n' adds one to the block's height.
            if (newline < 0)
            {
                return;
            }
            start = newline + 1;
        }
    }

    /// <summary>Greedy wrapping at spaces; a word longer than the width keeps a line of its own.</summary>
    private void Wrap(string text, int start, int end, float size, float spacing, float maxWidth)
    {
        int current = start;
        while (Measure(text, current, end, size, spacing) > maxWidth)
        {
            int fits = -1;
            // Finds the last space whose preceding text still fits. If only "aa bb" of "aa bb cc"
            // fits, this ends at 5, and the next line starts at 6 without the space.
            for (int i = current + 1; i < end; i++)
            {
                if (text[i] != ' ')
                {
                    continue;
                }
                if (Measure(text, current, i, size, spacing) > maxWidth)
                {
                    break;
                }
                fits = i;
            }
            if (fits < 0)
            {
                // Not even the first word fits, so the line runs to the next space, or to the end
                // when there is none.
                fits = text.IndexOf(' ', current + 1, end - current - 1);
                if (fits < 0)
                {
                    break;
                }
            }
            lines.Add((current, fits));
            current = fits + 1;
        }
        lines.Add((current, end));
    }

    /// <summary>Width of a piece of the text; leaves the piece encoded, zero-terminated, in the buffer.</summary>
    private float Measure(string text, int start, int end, float size, float spacing)
    {
        ReadOnlySpan<char> piece = text.AsSpan(start, end - start);
        // Worst-case UTF-8 size plus the terminating zero, so encoding cannot overrun the buffer.
        int needed = Encoding.UTF8.GetMaxByteCount(piece.Length) + 1;
        if (needed > utf8.Length)
        {
            utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        }
        int written = Encoding.UTF8.GetBytes(piece, utf8);
        // raylib reads up to the zero, which also cuts off leftovers of a longer earlier piece.
        utf8[written] = 0;
        fixed (byte* bytes = utf8)
        {
            return MeasureTextEx(font.Font, (sbyte*)bytes, size, spacing).X;
        }
    }
}
