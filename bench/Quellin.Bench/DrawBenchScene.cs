/*
 * Supplies the sprite scene that both sides of the draw benchmark load, so the engine and raw
 * raylib are given the same work. Register only stores a builder under Name; the objects come into
 * being when the host loads that scene, so it must be called before LoadMain. The fixed random
 * seed makes separate hosts produce identical positions and colours for the same count.
 */
using System.Numerics;
using Quellin.Engine;

namespace Quellin.Bench;

/// <summary>N sprites of one 64 px texture, drawn 48 px tall in a 540 x 960 window, spread over four sorting orders.</summary>
internal static class DrawBenchScene
{
    public const string Name = "DrawBench";
    public const int ScreenWidth = 540;
    public const int ScreenHeight = 960;

    private const int TextureSize = 64;

    public static HostOptions Options => new()
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "quellin-bench"),
        ScreenWidth = ScreenWidth,
        ScreenHeight = ScreenHeight,
    };

    public static void Register(EngineHost host, int count)
    {
        // 64 / 0.96 is about 66.7 texture pixels per unit, making a sprite 0.96 units tall. The
        // camera shows 2 x 9.6 = 19.2 units over 960 pixels, or 50 pixels a unit, hence 48 pixels
        // on screen.
        var sprite = Sprite.Whole("bench/disc", DiscTexture(), TextureSize / 0.96f);
        var random = new Random(7);
        host.Scenes.Register(Name, scene =>
        {
            scene.CreateObject("camera").AddComponent(new Camera { OrthographicSize = 9.6f });
            for (int i = 0; i < count; i++)
            {
                SceneObject item = scene.CreateObject($"sprite{i}");
                // Centres stay within 5 units sideways and 9 up or down, inside the visible 5.4 by
                // 9.6, so each sprite is at least partly in view.
                item.Transform.LocalPosition = new Vector3((random.NextSingle() * 10f) - 5f, (random.NextSingle() * 18f) - 9f, 0f);
                item.AddComponent(new SpriteRenderer
                {
                    Sprite = sprite,
                    SortingOrder = i % 4,
                    Color = new Color(random.NextSingle(), random.NextSingle(), random.NextSingle()),
                });
            }
        });
    }

    private static Texture DiscTexture()
    {
        byte[] pixels = new byte[TextureSize * TextureSize * 4];
        float half = TextureSize / 2f;
        for (int y = 0; y < TextureSize; y++)
        {
            for (int x = 0; x < TextureSize; x++)
            {
                float distance = MathF.Sqrt(((x + 0.5f - half) * (x + 0.5f - half)) + ((y + 0.5f - half) * (y + 0.5f - half)));
                int at = ((y * TextureSize) + x) * 4;
                pixels[at] = pixels[at + 1] = pixels[at + 2] = 255;
                // Alpha fades over the last pixel of the radius: a distance of 31.5 gives 0.5 x
                // 255, cut to 127, while corners clamp to 0.
                pixels[at + 3] = (byte)(Math.Clamp(half - distance, 0f, 1f) * 255f);
            }
        }
        return Texture.FromPixels("bench/disc", TextureSize, TextureSize, pixels);
    }
}
