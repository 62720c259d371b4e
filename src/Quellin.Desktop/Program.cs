using Quellin.Content;
using Quellin.Desktop.Autoplay;
using Quellin.Desktop.Demo;
using Quellin.Engine;
using Quellin.Engine.Raylib;
using Quellin.Services;
using quellin;

namespace Quellin.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        (DesktopOptions? options, string? error) = CommandLine.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine($"Quellin: {error}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        try
        {
            return Run(options);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Quellin could not start: {e.Message}");
            return 1;
        }
    }

    private static int Run(DesktopOptions options)
    {
        using var host = new EngineHost(new HostOptions { DataFolder = options.DataDir, LogToFile = true });
        MobileAds.FailureMode = options.AdFailure;
        DeepLinks.LaunchLink = options.DeepLink;
        // The content, with the first read of the game data file, is built on a worker while the window, the font
        // and the audio device open on this thread; the two touch nothing of each other's.
        Task content = options.ShowDemo ? Task.CompletedTask : Task.Run(() => GameContent.Register(host));
        using RaylibApp app = OpenWindowBeside(host, content);
        if (options.ShowDemo)
        {
            DemoScene.Register(host);
            host.Scenes.LoadMain(DemoScene.Name);
            app.FrameDone += frame =>
            {
                if (frame == 1)
                {
                    RaylibBackend.PlacePointer(DemoScene.PointerSpot(host));
                }
            };
        }
        else
        {
            if (!host.Scenes.IsRegistered(GameContent.MainSceneName))
            {
                Log.Warning($"No scene '{GameContent.MainSceneName}' is registered; starting with an empty one.");
                host.Scenes.Register(GameContent.MainSceneName, _ => { });
            }
            host.Scenes.LoadMain(GameContent.MainSceneName);
            if (Singleton<Main>.Instance?.StartupError is string startupError)
            {
                Console.Error.WriteLine($"Quellin could not start: {startupError}");
                return 1;
            }
        }
        if (options.ScreenshotPath != null)
        {
            if (!app.RunForScreenshot(options.ScreenshotFrames, options.ScreenshotPath))
            {
                Console.Error.WriteLine($"Quellin: the screenshot {options.ScreenshotPath} was not written.");
                return 1;
            }
            Log.Message($"Saved the screenshot {options.ScreenshotPath}.");
            return 0;
        }
        if (options.AutoplaySeconds > 0)
        {
            AutoPlayer.Run(host, app, options.AutoplaySeconds);
            return 0;
        }
        app.Run();
        return 0;
    }

    private static RaylibApp OpenWindowBeside(EngineHost host, Task content)
    {
        RaylibApp app;
        try
        {
            app = new RaylibApp(host);
        }
        finally
        {
            // Whatever happened to the window, the host is not torn down under a registration still running.
            ((IAsyncResult)content).AsyncWaitHandle.WaitOne();
        }
        try
        {
            content.GetAwaiter().GetResult();
        }
        catch
        {
            app.Dispose();
            throw;
        }
        return app;
    }
}
