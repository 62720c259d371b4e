using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>
/// The pictures of one enemy kind. Every picture of a kind is drawn centred on the same canvas (200 px per world
/// unit), so that a body, the face overlays and the state parts line up when drawn at the same position.
/// </summary>
internal abstract class EnemyArt
{
    public const int Size = 400;

    private static readonly SKColor ShadowTint = new(0x2A, 0x16, 0x38, 0x50);

    protected EnemyArt(string type) => Type = type;

    public string Type { get; }

    /// <summary>How to draw the whole creature in its idle look, once <see cref="Paint"/> has run.</summary>
    public Action<SKCanvas>? Likeness { get; private set; }

    protected virtual int Width => Size;

    protected virtual int Height => Size;

    public abstract void Paint(AssetSink sink);

    /// <summary>A part with the soft drop shadow of a body.</summary>
    protected void Frame(AssetSink sink, string name, string what, Action<SKCanvas> draw) =>
        Draw(sink, name, what, draw, shadow: true);

    /// <summary>A part drawn over a body, without a shadow of its own.</summary>
    protected void Overlay(AssetSink sink, string name, string what, Action<SKCanvas> draw) =>
        Draw(sink, name, what, draw, shadow: false);

    /// <summary>
    /// The base body, the face overlays for each mood (hurt carries a plaster) and a half-size portrait of the
    /// whole creature for panels and ribbons.
    /// </summary>
    protected void Layered(AssetSink sink, string subject, Action<SKCanvas> body, Face face, params Mood[] extra)
    {
        Frame(sink, "body", $"{subject}: body without face (tint it for hurt flashes and defeat)", body);
        Mood[] moods = [Mood.Happy, Mood.Blink, Mood.Hurt, Mood.Dead, .. extra];
        foreach (Mood mood in moods)
        {
            Overlay(sink, FaceName(mood), $"{subject}: face overlay, {Describe(mood)}", c => DrawFace(c, face, mood));
        }
        Portrait(sink, subject, c =>
        {
            body(c);
            face.Draw(c, Mood.Happy);
            Decorate(c);
        });
    }

    /// <summary>Anything the portrait shows over the face, such as a shield.</summary>
    protected virtual void Decorate(SKCanvas canvas)
    {
    }

    protected void Portrait(AssetSink sink, string subject, Action<SKCanvas> draw)
    {
        Likeness = draw;
        int w = Width / 2;
        int h = Height / 2;
        sink.Draw($"images/enemies/{Type}/portrait", w, h, $"{subject}: whole creature at half size, for panels and ribbons", canvas =>
        {
            using SKPaint layer = new() { ImageFilter = SKImageFilter.CreateDropShadow(2.5f, 5.5f, 1.5f, 1.5f, ShadowTint) };
            canvas.SaveLayer(layer);
            canvas.Translate(w / 2f, h / 2f);
            canvas.Scale(0.5f);
            draw(canvas);
            canvas.Restore();
        });
    }

    protected static string FaceName(Mood mood) => "face-" + mood switch
    {
        Mood.Happy => "idle",
        _ => mood.ToString().ToLowerInvariant(),
    };

    protected static void DrawFace(SKCanvas canvas, Face face, Mood mood)
    {
        face.Draw(canvas, mood);
        if (mood == Mood.Hurt)
        {
            Parts.Plaster(canvas, face.X - (face.Gap * 0.62f), face.Y - (face.Eye * 2.1f), face.Eye * 2.2f, -32f);
        }
    }

    private static string Describe(Mood mood) => mood switch
    {
        Mood.Happy => "idle (open eyes, smile)",
        Mood.Blink => "blink (closed happy eyes)",
        Mood.Hurt => "hurt (squeezed eyes, sweat drop, plaster); stays once hurt",
        Mood.Dead => "defeated (X eyes, tongue out)",
        Mood.Angry => "angry (brows down, gritted teeth)",
        Mood.Scared => "scared (wide eyes, small 'o' mouth)",
        Mood.Strain => "straining (squeezed eyes, puffed cheeks)",
        Mood.Sleepy => "sleepy (half-closed eyes)",
        Mood.Smug => "smug (half-lidded, smirk)",
        Mood.Think => "thinking (looking up, mouth pursed)",
        _ => mood.ToString(),
    };

    private void Draw(AssetSink sink, string name, string what, Action<SKCanvas> draw, bool shadow)
    {
        int w = Width;
        int h = Height;
        sink.Draw($"images/enemies/{Type}/{name}", w, h, what, canvas =>
        {
            using SKPaint layer = new() { ImageFilter = shadow ? SKImageFilter.CreateDropShadow(5f, 11f, 2.5f, 2.5f, ShadowTint) : null };
            canvas.SaveLayer(layer);
            canvas.Translate(w / 2f, h / 2f);
            draw(canvas);
            canvas.Restore();
        });
    }
}
