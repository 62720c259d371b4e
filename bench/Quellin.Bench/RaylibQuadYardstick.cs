using System.Numerics;
using System.Text;
using Raylib_cs;
using Quellin.Engine;
using Quellin.Engine.Raylib;
using static Raylib_cs.Raylib;

namespace Quellin.Bench;

/// <summary>
/// Draws a fixed set of quads straight through raylib, with no engine in between: the yardstick that the
/// benchmarks hold the engine's drawing against. Every sprite becomes the same textured quad, every plain quad the
/// same rectangle, and every text the same glyphs in the same font (its outline as many times as the engine draws
/// it), all in the same order. Opens its own window without a frame limit.
/// </summary>
public sealed unsafe class RaylibQuadYardstick : IDisposable
{
    private const int OutlineCopies = 8;

    private readonly RaylibWindow window;
    private readonly RaylibTextureCache textures = new();
    private readonly RaylibFont font;
    private readonly Quad[] quads;

    /// <summary>Takes the quads of the given draw commands, in their order.</summary>
    public RaylibQuadYardstick(ReadOnlySpan<DrawCommand> commands)
    {
        if (commands.IsEmpty)
        {
            throw new ArgumentException("The yardstick needs at least one quad.", nameof(commands));
        }
        window = RaylibWindow.Open(frameLimit: false);
        font = RaylibFont.Load(RaylibFont.Prepare(SystemFontLocator.FindSans()));
        int height = window.Height;
        quads = new Quad[commands.Length];
        for (int i = 0; i < commands.Length; i++)
        {
            DrawCommand command = commands[i];
            PixelRect region = command.Source;
            quads[i] = new Quad(
                command.Kind,
                command.Kind == DrawCommandKind.Sprite ? textures.GetNow(command.Texture!) : default,
                new Rectangle(region.X, region.Y, command.FlipX ? -region.Width : region.Width, command.FlipY ? -region.Height : region.Height),
                new Rectangle(command.Position.X, height - command.Position.Y, command.Size.X, command.Size.Y),
                new Vector2(command.Pivot.X * command.Size.X, (1f - command.Pivot.Y) * command.Size.Y),
                -command.Rotation,
                RaylibColors.ToRaylib(command.Color),
                command.Text == null ? null : Encoding.UTF8.GetBytes(command.Text + "\0"),
                command.FontSize,
                command.Outline);
        }
    }

    public int Width => window.Width;

    public int Height => window.Height;

    /// <summary>How many sprites one frame draws; plain quads and texts not counted.</summary>
    public int SpriteCount => quads.Count(quad => quad.Kind == DrawCommandKind.Sprite);

    public void DrawFrame()
    {
        BeginDrawing();
        ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        for (int i = 0; i < quads.Length; i++)
        {
            ref readonly Quad quad = ref quads[i];
            switch (quad.Kind)
            {
                case DrawCommandKind.Sprite:
                    DrawTexturePro(quad.Texture, quad.Source, quad.Destination, quad.Origin, quad.Rotation, quad.Tint);
                    break;
                case DrawCommandKind.Solid:
                    DrawRectanglePro(quad.Destination, quad.Origin, quad.Rotation, quad.Tint);
                    break;
                case DrawCommandKind.Text:
                    DrawText(quad);
                    break;
            }
        }
        EndDrawing();
    }

    public void Dispose()
    {
        textures.Dispose();
        font.Dispose();
        window.Dispose();
    }

    private void DrawText(in Quad quad)
    {
        var at = new Vector2(quad.Destination.X, quad.Destination.Y - quad.Destination.Height);
        float spacing = font.SpacingFor(quad.FontSize);
        fixed (byte* text = quad.Text)
        {
            for (int copy = 0; quad.Outline && copy < OutlineCopies; copy++)
            {
                DrawTextEx(font.Font, (sbyte*)text, at + new Vector2(copy % 3, copy / 3), quad.FontSize, spacing, quad.Tint);
            }
            DrawTextEx(font.Font, (sbyte*)text, at, quad.FontSize, spacing, quad.Tint);
        }
    }

    private readonly record struct Quad(
        DrawCommandKind Kind,
        Texture2D Texture,
        Rectangle Source,
        Rectangle Destination,
        Vector2 Origin,
        float Rotation,
        Raylib_cs.Color Tint,
        byte[]? Text,
        float FontSize,
        bool Outline);
}
