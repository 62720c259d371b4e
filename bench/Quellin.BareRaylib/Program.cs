using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quellin.BareRaylib;

/// <summary>
/// The yardsticks the benchmarks hold the game against: raylib alone, with no engine and no game. It opens a
/// window of the game's start size (or the size given) with the game's window flags and then either draws one
/// frame and saves it, as the game's screenshot option does, or loads images (every one of a folder, or those a
/// list names, each at the size the list gives) as the game loads its textures, and the font the game uses, and
/// draws them all for a number of seconds, or draws nothing for a number of seconds.
///
///     BareRaylib [--size WxH] --screenshot FILE [--image PNG --text TEXT]
///     BareRaylib [--size WxH] --textures FOLDER --seconds N
///     BareRaylib [--size WxH] --texture-list FILE --seconds N    (a line each: image path [TAB width TAB height])
///     BareRaylib [--size WxH] --empty --seconds N
/// </summary>
internal static class Program
{
    private static int width = 540;
    private static int height = 960;

    private static int Main(string[] args)
    {
        if (args.Length >= 2 && args[0] == "--size")
        {
            string[] size = args[1].Split('x');
            if (size.Length != 2 || !int.TryParse(size[0], out width) || !int.TryParse(size[1], out height) || width < 1 || height < 1)
            {
                Console.Error.WriteLine($"--size takes WIDTHxHEIGHT in pixels, not {args[1]}");
                return 2;
            }
            args = args[2..];
        }
        if (args.Length == 2 && args[0] == "--screenshot")
        {
            return OneFrame(args[1], null, null);
        }
        if (args.Length == 6 && args[0] == "--screenshot" && args[2] == "--image" && args[4] == "--text")
        {
            return OneFrame(args[1], args[3], args[5]);
        }
        if (args.Length == 4 && args[0] is "--textures" or "--texture-list" && args[2] == "--seconds" && int.TryParse(args[3], out int seconds) && seconds > 0)
        {
            IEnumerable<string> lines = args[0] == "--textures"
                ? Directory.EnumerateFiles(args[1], "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
                : File.ReadAllLines(args[1]).Where(line => line.Length > 0);
            return TexturesFor(lines.Select(ListedImage.Parse).ToList(), seconds);
        }
        if (args.Length == 3 && args[0] == "--empty" && args[1] == "--seconds" && int.TryParse(args[2], out int emptySeconds) && emptySeconds > 0)
        {
            return Empty(emptySeconds);
        }
        Console.Error.WriteLine("Usage: BareRaylib [--size WxH] --screenshot FILE [--image PNG --text TEXT] | --textures FOLDER --seconds N | --texture-list FILE --seconds N | --empty --seconds N");
        return 2;
    }

    private static void OpenWindow()
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        InitWindow(width, height, "Yardstick");
        SetTargetFPS(60);
    }

    /// <summary>One frame, empty or with an image and a line of text drawn the way the game draws them, saved as a PNG.</summary>
    private static int OneFrame(string path, string? imageFile, string? text)
    {
        OpenWindow();
        Texture2D image = default;
        Font font = default;
        if (imageFile != null && text != null)
        {
            image = LoadGameTexture(imageFile);
            font = GameFont.Load();
        }
        BeginDrawing();
        ClearBackground(new Color(50, 30, 90, 255));
        if (imageFile != null && text != null)
        {
            var source = new Rectangle(0, 0, image.Width, image.Height);
            DrawTexturePro(image, source, new Rectangle(45, 210, 450, 180), System.Numerics.Vector2.Zero, 0f, Color.White);
            DrawTextEx(font, text, new System.Numerics.Vector2(40, 530), 26, 0, Color.White);
        }
        Rlgl.DrawRenderBatchActive();
        Image shot = LoadImageFromScreen();
        bool saved = ExportImage(shot, path);
        UnloadImage(shot);
        EndDrawing();
        CloseWindow();
        return saved ? 0 : 1;
    }

    /// <summary>A texture as the game's texture cache makes most of them: bilinear, clamped at the edges.</summary>
    private static Texture2D LoadGameTexture(string file) => LoadGameTexture(new ListedImage(file, 0, 0));

    /// <summary>A texture at the size it is drawn at, when that is given and smaller than the file.</summary>
    private static unsafe Texture2D LoadGameTexture(ListedImage listed)
    {
        Image image = LoadImage(listed.File);
        if (listed.Width > 0 && listed.Height > 0 && listed.Width < image.Width && listed.Height < image.Height)
        {
            ImageResize(&image, listed.Width, listed.Height);
        }
        Texture2D texture = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>The window alone, cleared every frame.</summary>
    private static int Empty(int seconds)
    {
        OpenWindow();
        double end = GetTime() + seconds;
        while (GetTime() < end && !WindowShouldClose())
        {
            BeginDrawing();
            ClearBackground(Color.Black);
            EndDrawing();
        }
        CloseWindow();
        return 0;
    }

    private static int TexturesFor(List<ListedImage> images, int seconds)
    {
        OpenWindow();
        var textures = new List<Texture2D>();
        foreach (ListedImage image in images)
        {
            textures.Add(LoadGameTexture(image));
        }
        Font font = GameFont.Load();
        double end = GetTime() + seconds;
        while (GetTime() < end && !WindowShouldClose())
        {
            BeginDrawing();
            ClearBackground(Color.Black);
            for (int i = 0; i < textures.Count; i++)
            {
                Texture2D texture = textures[i];
                var source = new Rectangle(0, 0, texture.Width, texture.Height);
                // Each at its own size, overlapping: the pixels are what costs, not where they land.
                var destination = new Rectangle((i * 37) % width, (i * 61) % height, texture.Width, texture.Height);
                DrawTexturePro(texture, source, destination, System.Numerics.Vector2.Zero, 0f, Color.White);
            }
            DrawTextEx(font, "0123456789", new System.Numerics.Vector2(10, height - 60), 48, 0, Color.White);
            EndDrawing();
        }
        Console.WriteLine($"textures {textures.Count}");
        foreach (Texture2D texture in textures)
        {
            UnloadTexture(texture);
        }
        UnloadFont(font);
        CloseWindow();
        return 0;
    }
}
