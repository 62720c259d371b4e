using System.Numerics;

namespace Quellin.Engine;

/// <summary>
/// Everything the game loads by path without extension: text and images and sounds under the assets folder,
/// sprites and templates registered by content. A missing resource gives null and a warning.
/// </summary>
public sealed class ResourceStore
{
    private static readonly string[] TextExtensions = [".json", ".txt"];
    private static readonly string[] SpriteExtensions = [".png"];
    private static readonly string[] AudioExtensions = [".wav", ".ogg"];

    private readonly EngineHost host;
    private readonly Dictionary<string, Func<SceneObject>> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> files = new(StringComparer.Ordinal);
    private FrameIndex frames = new();
    private AtlasBook atlas = new([], new FrameIndex());
    private bool indexed;

    internal ResourceStore(EngineHost host, string assetsFolder)
    {
        this.host = host;
        AssetsFolder = assetsFolder;
    }

    public string AssetsFolder { get; }

    /// <summary>Pixels per world unit for sprites read from image files.</summary>
    public float DefaultPixelsPerUnit { get; set; } = 100f;

    public void RegisterTemplate(string path, Func<SceneObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        templates[path] = build;
    }

    public bool HasTemplate(string path) => templates.ContainsKey(path);

    public IEnumerable<string> TemplatePaths => templates.Keys;

    /// <summary>Registers a sprite made in code, or overrides how an image file is cut.</summary>
    public void RegisterSprite(string path, Sprite sprite) => sprites[path] = sprite;

    public string? LoadText(string path)
    {
        string? file = FindFile(path, TextExtensions);
        if (file == null)
        {
            Log.Warning($"Text resource '{path}' not found under {AssetsFolder}.");
            return null;
        }
        return File.ReadAllText(file);
    }

    /// <summary>The full path of the text file behind a resource path, for messages about it.</summary>
    public string? TextFilePath(string path) => FindFile(path, TextExtensions);

    /// <summary>Whether a sprite is registered or stored at the path, without loading it and without a warning.</summary>
    public bool HasSprite(string path) => sprites.ContainsKey(path) || FindFile(path, SpriteExtensions) != null;

    /// <summary>The paths of the image files in a folder and below it, such as <c>images/effects/</c>.</summary>
    public IEnumerable<string> SpritePathsUnder(string folder) => PathsUnder(folder, SpriteExtensions);

    /// <summary>The paths of the sound files in a folder and below it, such as <c>audio/</c>.</summary>
    public IEnumerable<string> AudioPathsUnder(string folder) => PathsUnder(folder, AudioExtensions);

    private IEnumerable<string> PathsUnder(string folder, string[] extensions)
    {
        if (!indexed)
        {
            IndexFiles();
        }
        return files.Keys.Where(key => key.StartsWith(folder, StringComparison.Ordinal) && extensions.Any(extension => key.EndsWith(extension, StringComparison.Ordinal)))
            .Select(static key => key[..key.LastIndexOf('.')]).Order(StringComparer.Ordinal).Distinct(StringComparer.Ordinal);
    }

    public Sprite? LoadSprite(string path)
    {
        if (sprites.TryGetValue(path, out Sprite? sprite))
        {
            return sprite;
        }
        string? file = FindFile(path, SpriteExtensions);
        if (file == null)
        {
            Log.Warning($"Sprite '{path}' not found under {AssetsFolder}.");
            return null;
        }
        sprite = FromFile(path, file);
        sprites[path] = sprite;
        return sprite;
    }

    public AudioClip? LoadAudio(string path)
    {
        if (clips.TryGetValue(path, out AudioClip? clip))
        {
            return clip;
        }
        string? file = FindFile(path, AudioExtensions);
        if (file == null)
        {
            Log.Warning($"Audio clip '{path}' not found under {AssetsFolder}.");
            return null;
        }
        clip = AudioClip.FromFile(path, file);
        clips[path] = clip;
        return clip;
    }

    /// <summary>Builds a fresh, detached copy of a template; null (and a warning) when there is none.</summary>
    public SceneObject? BuildTemplate(string path)
    {
        if (!templates.TryGetValue(path, out Func<SceneObject>? build))
        {
            Log.Warning($"Template '{path}' is not registered.");
            return null;
        }
        SceneObject instance = build();
        instance.AdoptHost(host);
        return instance;
    }

    /// <summary>
    /// Makes a live instance of a template. It is placed at the given world position (the template's own when null),
    /// then put under the parent (keeping or not its world placement), or at the root of the main scene.
    /// </summary>
    public SceneObject? Instantiate(string path, Transform? parent = null, Vector3? worldPosition = null, bool keepWorldPlacement = true)
    {
        SceneObject? instance = BuildTemplate(path);
        if (instance == null)
        {
            return null;
        }
        if (worldPosition is Vector3 position)
        {
            instance.Transform.LocalPosition = position;
        }
        if (parent != null)
        {
            instance.Transform.SetParent(parent, keepWorldPlacement);
        }
        else
        {
            (host.Scenes.MainScene ?? throw new InvalidOperationException("No main scene is loaded.")).AddRoot(instance);
        }
        return instance;
    }

    /// <summary>
    /// A sprite of a whole image file, or of its place on an atlas page, at the pixels per unit the frame list gives
    /// it, placed in its frame when the file holds only the picture's visible part.
    /// </summary>
    private Sprite FromFile(string path, string file)
    {
        FrameEntry? entry = frames.Find(path);
        Texture texture;
        PixelRect region;
        if (atlas.Find(path) is (Texture page, PixelRect part))
        {
            (texture, region) = (page, part);
        }
        else
        {
            texture = Texture.FromPng(file, entry?.Mipmaps ?? false);
            region = new PixelRect(0, 0, texture.Width, texture.Height);
        }
        if (entry is not { Frame: var frame, PixelsPerUnit: var pixelsPerUnit })
        {
            return new Sprite(path, texture, region, DefaultPixelsPerUnit);
        }
        if (frame.X + region.Width > frame.Width || frame.Y + region.Height > frame.Height)
        {
            Log.Warning($"Sprite '{path}' ({region.Width} x {region.Height}) does not fit its frame {frame}; it is drawn whole.");
            return new Sprite(path, texture, region, pixelsPerUnit);
        }
        return new Sprite(path, texture, region, pixelsPerUnit) { Frame = frame };
    }

    private string? FindFile(string path, string[] extensions)
    {
        if (!indexed)
        {
            IndexFiles();
        }
        foreach (string extension in extensions)
        {
            if (files.TryGetValue(path + extension, out string? file))
            {
                return file;
            }
        }
        return null;
    }

    private void IndexFiles()
    {
        indexed = true;
        if (!Directory.Exists(AssetsFolder))
        {
            Log.Warning($"The assets folder {AssetsFolder} does not exist.");
            return;
        }
        foreach (string file in Directory.EnumerateFiles(AssetsFolder, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(AssetsFolder, file).Replace('\\', '/');
            files[relative] = file;
        }
        if (files.TryGetValue(FrameIndex.FileName, out string? list))
        {
            frames = FrameIndex.Parse(File.ReadLines(list), list);
        }
        atlas = new AtlasBook(
            files.Where(static f => f.Key.EndsWith(".png", StringComparison.Ordinal)).Select(static f => (f.Key[..^4], f.Value)),
            frames);
    }
}
