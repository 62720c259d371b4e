/*
 * Draws the interface pictures: panels, a plate, and rectangular and round buttons in several
 * colours. Paint lists them and calls one helper per kind, which passes a drawing lambda to
 * Pictures.Draw. That method moves the origin to the middle of the picture, so the coordinates
 * here run from minus half to plus half the size. Key and Disc hold the actual button shapes and
 * are public, so other drawings can build on them.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>Rounded panels, buttons and head-up plates of the interface.</summary>
internal static class PanelArt
{
    private static readonly SKColor Plum = new(0x2A, 0x16, 0x38);

    public static void Paint(AssetSink sink)
    {
        // Pixel sizes are twice the reference sizes named in the texts, as with 2048 for 1024;
        // change the two together.
        Panel(sink, "images/ui/panel", 2048, 2048, "instruction panel background (1024 x 1024 reference px)", Palette.Of(0x8B6CF0));
        Panel(sink, "images/ui/panel-small", 1400, 900, "small panel for prompts and pause (700 x 450 reference px)", Palette.Of(0x8B6CF0));
        Panel(sink, "images/ui/panel-blue", 1400, 900, "small panel, blue rim, for the settings groups", Palette.Of(0x4FA3E0));
        Plate(sink, "images/ui/plate", 520, 180, "head-up plate behind a number (level, enemies left, health)");
        (string Name, uint Rgb)[] colours = [("green", 0x5CCB5F), ("red", 0xF0555A), ("blue", 0x4FA3E0), ("orange", 0xFF9F1C), ("purple", 0x9B7BFF)];
        // Each colour yields five pictures: normal, hover and pressed for the wide button, but
        // just normal and pressed for the round one.
        foreach ((string name, uint rgb) in colours)
        {
            Palette palette = Palette.Of(rgb);
            Button(sink, $"images/ui/button-{name}", $"{name} button, normal (320 x 110 reference px)", palette, pressed: false, hover: false);
            Button(sink, $"images/ui/button-{name}-hover", $"{name} button, pointer over it (brighter)", palette, pressed: false, hover: true);
            Button(sink, $"images/ui/button-{name}-pressed", $"{name} button, pressed (pushed down, no shadow)", palette, pressed: true, hover: false);
            Round(sink, $"images/ui/button-round-{name}", $"{name} round button, normal (120 x 120 reference px)", palette, pressed: false);
            Round(sink, $"images/ui/button-round-{name}-pressed", $"{name} round button, pressed", palette, pressed: true);
        }
    }

    private static void Panel(AssetSink sink, string path, int width, int height, string what, Palette rim)
    {
        Pictures.Draw(sink, path, width, height, what, canvas =>
        {
            // The margin leaves room for the outline and for the drop shadow, which falls mostly
            // downwards, hence 34 against 28. A 2048 panel gets w = 996 and h = 990.
            float w = (width / 2f) - 28f;
            float h = (height / 2f) - 34f;
            var outer = new SKRect(-w, -h, w, h);
            using SKPath frame = Ink.RoundRect(outer, 90f);
            Ink.LinearGradient(canvas, frame, rim.Light, rim.Mid);
            Ink.Outline(canvas, frame, rim.Line, 12f);
            // Inset by 34, so the frame painted before it stays visible as a coloured rim.
            var inner = new SKRect(-w + 34f, -h + 34f, w - 34f, h - 34f);
            using SKPath card = Ink.RoundRect(inner, 62f);
            Ink.LinearGradient(canvas, card, Tone.Rgb(0xFFFDF7), Tone.Rgb(0xFFF1DD));
            Ink.Outline(canvas, card, Tone.Alpha(rim.Line, 0.8f), 8f);
            using SKPaint stitch = Ink.Stroke(Tone.Alpha(rim.Mid, 0.55f), 6f);
            stitch.PathEffect = SKPathEffect.CreateDash([22f, 16f], 0f);
            canvas.DrawRoundRect(new SKRect(inner.Left + 22f, inner.Top + 22f, inner.Right - 22f, inner.Bottom - 22f), 44f, 44f, stitch);
            using SKPaint sheen = Ink.Fill(Tone.Alpha(SKColors.White, 0.35f));
            // Lies within the rim: it ends 24 below the top edge of the frame, and the card starts
            // at 34.
            canvas.DrawRoundRect(new SKRect(-w + 60f, -h + 10f, w - 60f, -h + 24f), 7f, 7f, sheen);
        });
    }

    private static void Plate(AssetSink sink, string path, int width, int height, string what)
    {
        Pictures.Draw(sink, path, width, height, what, canvas =>
        {
            // Larger margins on the right and at the bottom, the sides the shadow falls to. For
            // 520 x 180 the rectangle is 488 x 146, and a corner radius of half the height, 73,
            // makes the ends half circles.
            var rect = new SKRect((-width / 2f) + 14f, (-height / 2f) + 12f, (width / 2f) - 18f, (height / 2f) - 22f);
            using SKPath pill = Ink.RoundRect(rect, rect.Height / 2f);
            Ink.LinearGradient(canvas, pill, Tone.Alpha(Tone.Rgb(0x3B2A66), 0.82f), Tone.Alpha(Tone.Rgb(0x2A1E4C), 0.88f));
            Ink.Outline(canvas, pill, Tone.Alpha(SKColors.White, 0.9f), 7f);
            using SKPaint sheen = Ink.Fill(Tone.Alpha(SKColors.White, 0.14f));
            canvas.DrawRoundRect(new SKRect(rect.Left + 20f, rect.Top + 10f, rect.Right - 20f, rect.MidY - 6f), 30f, 30f, sheen);
        }, 0.6f);
    }

    private static void Button(AssetSink sink, string path, string what, Palette palette, bool pressed, bool hover)
    {
        // Brightens just the two tones Key uses for the cap; the base and the outlines take Dark
        // and Line and look the same as in the normal state.
        Palette p = hover ? new Palette(Tone.Mix(palette.Light, SKColors.White, 0.3f), Tone.Mix(palette.Mid, SKColors.White, 0.15f), palette.Dark, palette.Line) : palette;
        // A pressed button passes a shadow of 0, which switches the drop shadow off, so it looks
        // pushed down to the surface.
        Pictures.Draw(sink, path, 640, 220, what, canvas => Key(canvas, new SKRect(-300f, -88f, 300f, 88f), p, pressed), pressed ? 0f : 1f);
    }

    private static void Round(AssetSink sink, string path, string what, Palette palette, bool pressed)
    {
        Pictures.Draw(sink, path, 240, 240, what, canvas => Disc(canvas, 104f, palette, pressed), pressed ? 0f : 1f);
    }

    /// <summary>A chunky key: a darker base under a lit cap that sinks when pressed.</summary>
    public static void Key(SKCanvas canvas, SKRect rect, Palette palette, bool pressed)
    {
        float depth = 16f;
        // The cap of 70 limits the rounding of tall keys: a height of 176 would give 79.2 and gets
        // 70, while a height of 100 gets 45.
        float radius = MathF.Min(rect.Height * 0.45f, 70f);
        var baseRect = new SKRect(rect.Left, rect.Top + depth, rect.Right, rect.Bottom);
        using SKPath under = Ink.RoundRect(baseRect, radius);
        Ink.LinearGradient(canvas, under, palette.Dark, Tone.Mix(palette.Dark, Plum, 0.3f));
        Ink.Outline(canvas, under, palette.Line, 7f);
        // The cap sinks by 12.8 of the 16 units of depth, so a strip of 3.2 of the base still
        // shows below it. Its height does not change, and it stays inside rect in both states.
        float sink = pressed ? depth * 0.8f : 0f;
        var capRect = new SKRect(rect.Left, rect.Top + sink, rect.Right, rect.Bottom - depth + sink);
        using SKPath cap = Ink.RoundRect(capRect, radius);
        Ink.LinearGradient(canvas, cap, palette.Light, palette.Mid);
        using SKPaint shine = Ink.Fill(Tone.Alpha(SKColors.White, 0.4f));
        canvas.DrawRoundRect(new SKRect(capRect.Left + 26f, capRect.Top + 12f, capRect.Right - 26f, capRect.Top + (capRect.Height * 0.36f)), radius * 0.5f, radius * 0.5f, shine);
        // Stroked last, so neither the gradient nor the shine covers the inner half of the line.
        Ink.Outline(canvas, cap, palette.Line, 7f);
    }

    /// <summary>A round key, the base of the control icons.</summary>
    public static void Disc(SKCanvas canvas, float r, Palette palette, bool pressed)
    {
        // Depth grows with the radius: r = 104 gives 12.48. The base centre is then 6.24 below the
        // origin and the cap centre 6.24 above it; pressing moves the cap down by about 10, to
        // 3.74.
        float depth = r * 0.12f;
        using SKPath under = Ink.Circle(0f, depth * 0.5f, r);
        Ink.LinearGradient(canvas, under, palette.Dark, Tone.Mix(palette.Dark, Plum, 0.3f));
        Ink.Outline(canvas, under, palette.Line, 7f);
        float sink = pressed ? depth * 0.8f : 0f;
        using SKPath cap = Ink.Circle(0f, (-depth * 0.5f) + sink, r - 2f);
        Ink.LinearGradient(canvas, cap, palette.Light, palette.Mid);
        using SKPaint shine = Ink.Fill(Tone.Alpha(SKColors.White, 0.38f));
        // Carries the same sink as the cap, so the highlight travels with it.
        canvas.DrawOval(new SKRect(-r * 0.62f, (-r * 0.9f) + sink, r * 0.62f, (-r * 0.3f) + sink), shine);
        Ink.Outline(canvas, cap, palette.Line, 7f);
    }
}
