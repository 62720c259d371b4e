/*
 * Finds the repository's assets folder once, by searching upwards from the test binaries, and
 * reads catalogue sounds from it for the sound tests.
 */
namespace Quellin.SoundGen.Tests;

/// <summary>The WAV files committed under the repository's assets folder.</summary>
internal static class ShippedSounds
{
    public static string AssetsFolder { get; } = Locate();

    public static WavContent Read(SoundAsset sound) => WavFile.Decode(File.ReadAllBytes(Path.Combine(AssetsFolder, sound.FileName)));

    /// <summary>
    /// Single throws when the path is unknown or listed twice, so a test never runs on the wrong
    /// sound.
    /// </summary>
    public static SoundAsset Named(string resourcePath) => SoundCatalogue.All.Single(sound => sound.ResourcePath == resourcePath);

    public static TheoryData<string> Paths(Func<SoundAsset, bool> filter)
    {
        var data = new TheoryData<string>();
        foreach (SoundAsset sound in SoundCatalogue.All.Where(filter))
        {
            data.Add(sound.ResourcePath);
        }
        return data;
    }

    private static string Locate()
    {
        // The folder that holds Quellin.slnx is taken as the root, so the search works at any
        // build output depth beneath it.
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Quellin.slnx")))
            {
                return Path.Combine(folder.FullName, "assets");
            }
        }
        throw new DirectoryNotFoundException("No Quellin.slnx above the test's folder.");
    }
}
