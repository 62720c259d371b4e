/*
 * Saves three records through DataIOController, each to its own file, so the seeds follow the
 * format the loader reads.
 */
using quellin;

namespace Quellin.Fuzz;

/// <summary>The valid user data files the fuzzer starts from, written by the game's own save.</summary>
internal static class Seeds
{
    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        // Most fields differ from a fresh record, and the list repeats "bat01" to include a
        // duplicate entry.
        UserData played = new()
        {
            IsFirstPlay = false,
            Iteration = 2,
            CurrentLevelIndex = 7,
            CurrentDifficulty = 2,
            IsMusicOn = false,
            IsAdFree = true,
            TimeLastAdStarted = 133_000_000_000_000_000,
            ExtraEnemiesCompleted = ["bat01", "bat02", "bat01"],
        };
        DataIOController.Save(Path.Combine(folder, "new"), new UserData());
        DataIOController.Save(Path.Combine(folder, "played"), played);
        // Covers a null list, as distinct from a filled one.
        DataIOController.Save(Path.Combine(folder, "no-list"), new UserData { ExtraEnemiesCompleted = null });
    }
}
