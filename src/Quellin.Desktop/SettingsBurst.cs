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
    public const string OPTION = "--settings-burst";
    public const string SAVED = "settings-burst saved ";
    public const string FAILED = "settings-burst failed ";

    private const int CHANGES_PER_ROUND = 5;
    private const int DIFFICULTIES = 3;

    public static int Run(DesktopOptions options)
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = options.DataDir, LogToFile = true, FailFast = false });
        GameContent.Register(host);
        host.Scenes.LoadMain(GameContent.MainSceneName);
        Main? main = Singleton<Main>.Instance;
        if (main == null || main.StartupError != null)
        {
            return 1;
        }
        bool failed = false;
        void onLine(LogLevel level, string text) => failed |= level == LogLevel.Warning;
        Log.LineWritten += onLine;
        try
        {
            for (int sequence = 1; sequence <= options.SettingsBurst; sequence++)
            {
                failed = false;
                Change(main, sequence);
                Console.Out.WriteLine((failed ? FAILED : SAVED) + sequence);
            }
        }
        finally
        {
            Log.LineWritten -= onLine;
        }
        return 0;
    }

    /// <summary>The change of one step: music, effects, instructions and difficulty in turn, then the list of
    /// beaten extra enemies, which carries the step's number so that every record of a burst is distinct.</summary>
    public static void Change(Main main, int sequence)
    {
        ArgumentNullException.ThrowIfNull(main);
        switch (sequence % CHANGES_PER_ROUND)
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
                main.Difficulty = (main.Difficulty + 1) % DIFFICULTIES;
                break;
            default:
                main.ExtraEnemiesCompleted = ["burst " + sequence];
                break;
        }
    }
}
