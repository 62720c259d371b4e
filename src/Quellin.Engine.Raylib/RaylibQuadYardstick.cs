using System.Numerics;
using Raylib_cs;
using Quellin.Engine;
using static Raylib_cs.Raylib;

namespace Quellin.Engine.Raylib;

/// <summary>
/// Draws a fixed set of textured quads straight through raylib, with no engine in between: the yardstick that the
/// benchmarks hold the engine's drawing against. Opens its own window without a frame limit.
/// </summary>
public sealed class RaylibQuadYardstick : IDisposable
{
    private readonly RaylibWindow window;
    private readonly RaylibTextureCache textures = new();
    private readonly Texture2D texture;
    private readonly Rectangle source;
    private readonly Rectangle[] destinations;
    private readonly Vector2[] origins;
    private readonly Raylib_cs.Color[] tints;

    /// <summary>Takes the quads of the given sprite commands (all of one texture), in their order.</summary>
    public RaylibQuadYardstick(ReadOnlySpan<DrawCommand> sprites)
    {
        if (sprites.IsEmpty || sprites[0].Texture == null)
        {
            throw new ArgumentException("The yardstick needs at least one textured quad.", nameof(sprites));
        }
        window = RaylibWindow.Open(frameLimit: false);
        texture = textures.Get(sprites[0].Texture!);
        PixelRect region = sprites[0].Source;
        source = new Rectangle(region.X, region.Y, region.Width, region.Height);
        int height = window.Height;
        destinations = new Rectangle[sprites.Length];
        origins = new Vector2[sprites.Length];
        tints = new Raylib_cs.Color[sprites.Length];
        for (int i = 0; i < sprites.Length; i++)
        {
            DrawCommand quad = sprites[i];
            destinations[i] = new Rectangle(quad.Position.X, height - quad.Position.Y, quad.Size.X, quad.Size.Y);
            origins[i] = new Vector2(quad.Pivot.X * quad.Size.X, (1f - quad.Pivot.Y) * quad.Size.Y);
            tints[i] = RaylibColors.ToRaylib(quad.Color);
        }
    }

    public int Width => window.Width;

    public int Height => window.Height;

    public void DrawFrame()
    {
        BeginDrawing();
        ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        for (int i = 0; i < destinations.Length; i++)
        {
            DrawTexturePro(texture, source, destinations[i], origins[i], 0f, tints[i]);
        }
        EndDrawing();
    }

    public void Dispose()
    {
        textures.Dispose();
        window.Dispose();
    }
}
