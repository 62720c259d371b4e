using System.Globalization;
using System.Text;
using Quellin.Engine;
using quellin;

namespace Quellin.Desktop;

/// <summary>
/// Notes every start and stop of a sound source in the host's audio state and writes them to one file when asked,
/// one tab-separated line each: game seconds, play or stop, clip path, mixer group and the game's current screen.
/// </summary>
internal sealed class AudioLog
{
    private readonly EngineHost host;
    private readonly string path;
    private readonly List<string> lines = [];

    /// <exception cref="DirectoryNotFoundException">The folder the file is to go in does not exist.</exception>
    public AudioLog(EngineHost host, string path)
    {
        this.host = host;
        this.path = Path.GetFullPath(path);
        if (!Directory.Exists(Path.GetDirectoryName(this.path)))
        {
            throw new DirectoryNotFoundException($"The folder of the audio log {AppEnvironment.Describe(this.path)} does not exist.");
        }
        host.Audio.Played += source => Note("play", source);
        host.Audio.Stopped += source => Note("stop", source);
    }

    public string FilePath => path;

    /// <summary>
    /// Writes the lines noted so far, replacing the file whole: they go to a new file beside it first, so a failed write
    /// leaves whatever was there before.
    /// </summary>
    public void Write()
    {
        string folder = Path.GetDirectoryName(path)!;
        string draft = Path.Combine(folder, "." + Path.GetFileName(path) + "." + Path.GetRandomFileName());
        try
        {
            using (var file = new FileStream(draft, FileMode.CreateNew, FileAccess.Write))
            using (var writer = new StreamWriter(file, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)))
            {
                foreach (string line in lines)
                {
                    writer.Write(line);
                    writer.Write('\n');
                }
            }
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    private void Note(string what, AudioSource source)
    {
        SceneType screen = host.FindComponent<Main>()?.CurrentScene ?? SceneType.None;
        lines.Add(string.Join('\t',
            host.Time.Clock.ToString("0.000", CultureInfo.InvariantCulture),
            what,
            AppEnvironment.Describe(source.Clip?.Name),
            AppEnvironment.Describe(source.Group?.Name),
            screen.ToString()));
    }
}
