using Quellin.Content;
using Quellin.Engine;
using quellin;

namespace Quellin.Desktop;

/// <summary>
/// A test aid, left out of the help text: starts the game without a window and changes persisted settings through
/// the application root, each change saving the user data once, and prints the number of every change whose save
/// completed. A test that kills the program mid-burst knows from that which records the file may hold.
/// </summary>
internal static class SettingsBurst
{
    public const string Option = "--settings-burst";
    public const string Saved = "settings-burst saved ";
    public const string Failed = "settings-burst failed ";

    private const int ChangesPerRound = 5;
    private const int Difficulties = 3;

    public static int Run(DesktopOptions options)
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = options.DataDir, LogToFile = true, FailFast = false });
        GameContent.Register(host);
        host.Scenes.LoadMain(GameContent.MainSceneName);
        Main? main = host.FindComponent<Main>();
        if (main == null || main.StartupError != null)
        {
            return 1;
        }
        bool failed = false;
        void OnLine(LogLevel level, string text) => failed |= level == LogLevel.Warning;
        Log.LineWritten += OnLine;
        try
        {
            for (int sequence = 1; sequence <= options.SettingsBurst; sequence++)
            {
                failed = false;
                Change(main, sequence);
                Console.Out.WriteLine((failed ? Failed : Saved) + sequence);
            }
        }
        finally
        {
            Log.LineWritten -= OnLine;
        }
        return 0;
    }

    /// <summary>The change of one step: music, effects, instructions and difficulty in turn, then the list of
    /// beaten extra enemies, which carries the step's number so that every record of a burst is distinct.</summary>
    public static void Change(Main main, int sequence)
    {
        ArgumentNullException.ThrowIfNull(main);
        switch (sequence % ChangesPerRound)
        {
            case 1:
                main.IsMusicOn = !main.IsMusicOn;
                break;
            case 2:
                main.IsFxOn = !main.IsFxOn;
                break;
            case 3:
                main.IsIncludeInstructions = !main.IsIncludeInstructions;
                break;
            case 4:
                main.Difficulty = (main.Difficulty + 1) % Difficulties;
                break;
            default:
                main.ExtraEnemiesCompleted = ["burst " + sequence];
                break;
        }
    }
}
