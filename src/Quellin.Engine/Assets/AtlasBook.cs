namespace Quellin.Engine;

/// <summary>
/// The small pictures of each folder under <c>images</c>, packed into atlas pages the first time one of them is asked
/// for; each enemy kind under <c>images/enemies</c> has pages of its own, so that a level holds only the kinds it
/// shows. Backgrounds, pictures that want mipmaps (their smaller levels would mix neighbours) and pictures too large
/// for a page keep textures of their own.
/// </summary>
internal sealed class AtlasBook
{
    public const int PageSize = 2048;

    /// <summary>Pictures larger than this on a side gain little from sharing a page and would keep it resident.</summary>
    public const int LargestPart = 512;

    private const string Images = "images/";
    private const string Enemies = "enemies/";

    private readonly Dictionary<string, List<(string Path, string File)>> folders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (Texture Page, PixelRect Region)> placed = new(StringComparer.Ordinal);
    private readonly HashSet<string> packed = new(StringComparer.Ordinal);

    /// <summary>Takes the resource paths (without extension) and files of the PNG images that may share pages.</summary>
    public AtlasBook(IEnumerable<(string Path, string File)> pictures, FrameIndex frames)
    {
        foreach ((string path, string file) in pictures)
        {
            if (Folder(path) is string folder && folder != "backgrounds" && frames.Find(path) is not { Mipmaps: true })
            {
                if (!folders.TryGetValue(folder, out List<(string Path, string File)>? list))
                {
                    list = [];
                    folders[folder] = list;
                }
                list.Add((path, file));
            }
        }
    }

    /// <summary>The page and the region of it that hold the picture, or null when it has a texture of its own.</summary>
    public (Texture Page, PixelRect Region)? Find(string path)
    {
        if (Folder(path) is not string folder)
        {
            return null;
        }
        if (packed.Add(folder) && folders.TryGetValue(folder, out List<(string Path, string File)>? pictures))
        {
            PackFolder(folder, pictures);
        }
        return placed.TryGetValue(path, out (Texture, PixelRect) found) ? found : null;
    }

    private void PackFolder(string folder, List<(string Path, string File)> pictures)
    {
        var paths = new Dictionary<string, string>(StringComparer.Ordinal);
        var sizes = new List<(string File, int Width, int Height)>();
        foreach ((string path, string file) in pictures)
        {
            Texture header = Texture.FromPng(file);
            if (header.Width <= LargestPart && header.Height <= LargestPart)
            {
                sizes.Add((file, header.Width, header.Height));
                paths[file] = path;
            }
        }
        if (sizes.Count < 2)
        {
            return;
        }
        var pages = AtlasPacker.Pack(sizes, PageSize);
        for (int p = 0; p < pages.Count; p++)
        {
            (int width, int height, List<AtlasPart> parts) = pages[p];
            var page = Texture.Page($"{Images}{folder} atlas page {p + 1}", width, height, parts);
            foreach (AtlasPart part in parts)
            {
                placed[paths[part.FilePath]] = (page, new PixelRect(part.X, part.Y, part.Width, part.Height));
            }
        }
    }

    /// <summary>The pages a picture is packed into: its top folder under <c>images</c>, or its kind's for an enemy.</summary>
    private static string? Folder(string path)
    {
        if (!path.StartsWith(Images, StringComparison.Ordinal))
        {
            return null;
        }
        int start = path.AsSpan(Images.Length).StartsWith(Enemies, StringComparison.Ordinal) ? Images.Length + Enemies.Length : Images.Length;
        int slash = path.IndexOf('/', start);
        return slash < 0 ? null : path[Images.Length..slash];
    }
}
