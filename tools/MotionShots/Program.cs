using Quellin.Engine;
using Quellin.Engine.Raylib;

namespace Quellin.MotionShots;

/// <summary>
/// Frames of the game's motion in a row, for looking them over: press feedback, defeats and end bursts in a played
/// level, the head-up health, and a key's hover and press. Runs in the real window (under Xvfb without a display):
///
///     xvfb-run -a -s "-screen 0 1280x1024x24" dotnet tools/MotionShots/bin/Debug/net10.0/MotionShots.dll play 0 /tmp/play.png
/// </summary>
internal static class Program
{
    private const string Usage = """
        MotionShots play LEVEL_INDEX FILE.png   a level played by the built-in player
        MotionShots lose LEVEL_INDEX FILE.png   the same, but the player stops after the first gesture and loses
        MotionShots hud FILE.png                the health display: low, bonus, hit
        MotionShots buttons FILE.png            a key: normal, hover, pressed, slid off
        MotionShots feel PART FILE.png          how a level answers: tell, wrong, hit, pause or end
        """;

    private static int Main(string[] args)
    {
        (Reel? reel, string? file) = args switch
        {
            ["play", string level, string output] when int.TryParse(level, out int index) => (new PlayReel(index, loses: false), output),
            ["lose", string level, string output] when int.TryParse(level, out int index) => (new PlayReel(index, loses: true), output),
            ["hud", string output] => (new HudReel(), output),
            ["buttons", string output] => ((Reel?)new ButtonReel(), output),
            ["feel", string part, string output] when FeelReel.Parts.Contains(part) => (new FeelReel(part), output),
            _ => (null, null),
        };
        if (reel == null || file == null)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        string work = Path.Combine(Path.GetTempPath(), "quellin-motion-shots", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(work);
        try
        {
            using (var host = new EngineHost(new HostOptions { DataFolder = Path.Combine(work, "data"), FailFast = true, RandomSeed = 3 }))
            using (var app = new RaylibApp(host))
            {
                var film = new Film(app, work);
                reel.Set(host, app, film);
                app.Run();
                if (film.Count == 0)
                {
                    Console.Error.WriteLine("No frame was pictured.");
                    return 1;
                }
                film.Develop(Path.GetFullPath(file), reel.Crop, reel.Columns);
            }
            Console.WriteLine($"Saved {file}.");
            return 0;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }
}
