using System.Globalization;

namespace Quellin.SoundGen;

/// <summary>
/// Writes the game's music and effects as WAV files under the assets folder (the repository's, or the folder
/// given as the only argument). The output is the same on every run.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        string? assets = args.Length > 0 ? args[0] : FindAssetsFolder();
        if (assets == null)
        {
            Console.Error.WriteLine("SoundGen: no assets folder given and no Quellin.slnx found above the current folder.");
            return 1;
        }
        foreach (SoundAsset sound in SoundCatalogue.All)
        {
            float[] samples = sound.Render();
            byte[] file = WavFile.Encode(samples, sound.SampleRate);
            string path = Path.Combine(assets, sound.FileName);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, file);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{sound.FileName,-28} {samples.Length / (double)sound.SampleRate,7:0.000} s {sound.SampleRate,6} Hz {file.Length / 1024,6} KiB"));
        }
        return 0;
    }

    private static string? FindAssetsFolder()
    {
        for (DirectoryInfo? folder = new(Directory.GetCurrentDirectory()); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Quellin.slnx")))
            {
                return Path.Combine(folder.FullName, "assets");
            }
        }
        return null;
    }
}
