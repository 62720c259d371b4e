/*
 * Walks a frame's commands in list order, so later ones cover earlier ones, and sends each to a
 * textured quad, a plain rectangle or the text drawer. Both quad kinds share helpers that place
 * the pivot on the flipped screen. The texture cache is exposed so that the backend can set its
 * scale and upload decoded pictures before drawing.
 */
using System.Numerics;
using Raylib_cs;
using Quellin.Engine;
using static Raylib_cs.Raylib;

namespace Quellin.Engine.Raylib;

/// <summary>Draws a frame's draw list into the window, turning the engine's y-up pixels into raylib's y-down ones.</summary>
internal sealed class RaylibDrawer : IDisposable
{
    private readonly RaylibTextureCache textures = new();
    private readonly RaylibFont font;
    private readonly RaylibTextDrawer text;

    /// <summary>
    /// Takes ownership of the font: Dispose frees it along with the textures.
    /// </summary>
    public RaylibDrawer(RaylibFont font)
    {
        this.font = font;
        text = new RaylibTextDrawer(font);
    }

    public RaylibTextureCache Textures => textures;

    /// <summary>Draws the list between BeginDrawing and the caller's EndDrawing.</summary>
    public void Draw(DrawList list, int screenHeight)
    {
        // Alpha is forced to 1, so the frame starts opaque whatever the list's background holds.
        ClearBackground(RaylibColors.ToRaylib(list.Background with { A = 1f }));
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly DrawCommand command = ref commands[i];
            switch (command.Kind)
            {
                case DrawCommandKind.Sprite:
                    DrawSprite(command, screenHeight);
                    break;
                case DrawCommandKind.Solid:
                    // The angle is negated because flipping y reverses the sense of a turn.
                    DrawRectanglePro(Destination(command, screenHeight), Origin(command), -command.Rotation, RaylibColors.ToRaylib(command.Color));
                    break;
                case DrawCommandKind.Text:
                    text.Draw(command, screenHeight);
                    break;
            }
        }
    }

    public void Dispose()
    {
        textures.Dispose();
        font.Dispose();
    }

    /// <summary>
    /// X and Y locate the pivot, not a corner: at screen height 600, a position y of 100 becomes
    /// 500.
    /// </summary>
    private static Rectangle Destination(in DrawCommand command, int screenHeight) =>
        new(command.Position.X, screenHeight - command.Position.Y, command.Size.X, command.Size.Y);

    /// <summary>The pivot measured from the quad's top-left corner, as raylib wants it.</summary>
    private static Vector2 Origin(in DrawCommand command) =>
        new(command.Pivot.X * command.Size.X, (1f - command.Pivot.Y) * command.Size.Y);

    private void DrawSprite(in DrawCommand command, int screenHeight)
    {
        Texture2D gpu = textures.Get(command.Texture!);
        // Skips only this frame's quad; a texture still decoding appears once uploaded.
        if (gpu.Id == 0)
        {
            return;
        }
        PixelRect region = command.Source;
        Texture texture = command.Texture!;
        // The GPU copy may be decoded smaller than the picture's stored size.
        float x = (float)gpu.Width / texture.Width;
        float y = (float)gpu.Height / texture.Height;
        // With 1000 stored pixels held as 500, x is 0.5, so a region at 200 and 100 wide reads
        // from 100, 50 wide. A negative size makes raylib mirror the region without moving its
        // corner.
        var source = new Rectangle(region.X * x, region.Y * y, (command.FlipX ? -region.Width : region.Width) * x, (command.FlipY ? -region.Height : region.Height) * y);
        DrawTexturePro(gpu, source, Destination(command, screenHeight), Origin(command), -command.Rotation, RaylibColors.ToRaylib(command.Color));
    }
}
