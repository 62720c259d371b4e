using Quellin.Content;
using Quellin.Engine;
using Quellin.Engine.Raylib;
using quellin;

namespace Quellin.ScreenTour;

/// <summary>
/// Walks the real game through its six screens in a window, as a first-time player, and saves each screen at several
/// window sizes, from a small portrait one to a wide one.
///
///     xvfb-run -a -s "-screen 0 2560x1440x24" dotnet run --project tools/ScreenTour -- docs/screenshots/screens
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        string output = Path.GetFullPath(args.Length > 0 ? args[0] : Path.Combine("docs", "screenshots", "screens"));
        string dataFolder = Path.Combine(Path.GetTempPath(), "quellin-screen-tour", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataFolder);
        try
        {
            using var host = new EngineHost(new HostOptions { DataFolder = dataFolder });
            using var app = new RaylibApp(host);
            GameContent.Register(host);
            host.Scenes.LoadMain(GameContent.MainSceneName);
            return new Tour(host, app, output).Run() ? 0 : 1;
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
