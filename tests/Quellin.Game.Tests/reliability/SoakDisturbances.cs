using Quellin.Autoplay;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>
/// What the soak does to a game the built-in player is playing, between the player's moves: every tenth level it
/// asks for the next difficulty, and in some levels it pauses the game or takes the focus away for a frame. It
/// also notes what was played.
/// </summary>
internal sealed class SoakDisturbances
{
    private const int LEVELS_PER_DIFFICULTY = 10;
    private const int DIFFICULTIES = 3;

    private readonly HeadlessHost host;
    private readonly AutoPlayer player;
    private bool pausedThisLevel;
    private bool focusLostThisLevel;

    public SoakDisturbances(HeadlessHost host, AutoPlayer player)
    {
        this.host = host;
        this.player = player;
        player.Difficulty = 0;
    }

    /// <summary>Levels ended (won or lost) since the start.</summary>
    public int LevelsPlayed { get; private set; }

    public int LevelsWon { get; private set; }

    public int Pauses { get; private set; }

    public int FocusLosses { get; private set; }

    public int BoardsPlayed { get; private set; }

    public HashSet<int> Difficulties { get; } = [];

    public int HighestIteration { get; private set; }

    private static Main Main => Singleton<Main>.Instance!;

    public void OnShowTicTacToe() => BoardsPlayed++;

    public void OnLevelCompleted(bool isUserWin)
    {
        LevelsPlayed++;
        LevelsWon += isUserWin ? 1 : 0;
        Difficulties.Add(Main.Difficulty);
        HighestIteration = Math.Max(HighestIteration, Main.Iteration);
        pausedThisLevel = false;
        focusLostThisLevel = false;
        player.Difficulty = LevelsPlayed / LEVELS_PER_DIFFICULTY % DIFFICULTIES;
    }

    /// <summary>Pauses or takes the focus once in the levels due for it, while enemies are in the field; call after a frame.</summary>
    public void Act()
    {
        if (!player.IsBetweenMoves || player.Screens.Screen != SceneType.Level || !IsInPlay(player.Screens.Controller<LevelScene>()))
        {
            return;
        }
        LevelScene level = player.Screens.Controller<LevelScene>()!;
        if (!pausedThisLevel && LevelsPlayed % 3 == 1)
        {
            pausedThisLevel = true;
            Pauses++;
            level.OnLevelIconClicked();
        }
        else if (!focusLostThisLevel && LevelsPlayed % 4 == 2)
        {
            focusLostThisLevel = true;
            FocusLosses++;
            host.SetFocus(false);
            host.Step();
            host.SetFocus(true);
        }
    }

    private static bool IsInPlay(LevelScene? level) =>
        level is { IsInitialised: true, IsLevelStarted: true, IsLevelCompleted: false, TotalEnemyCount: > 0 }
        && !Main.IsPaused
        && !(level.IsTicTacToeActive && IsShown(level.TicTacToeGame))
        && !IsShown(level.SmallConfirmButton)
        && !IsShown(level.ConfirmButton);

    private static bool IsShown(SceneObject? element) => element is { ActiveInHierarchy: true };
}
