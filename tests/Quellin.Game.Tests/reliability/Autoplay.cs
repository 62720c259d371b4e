/*
 * Makes the player's decision for one frame each time Act is called. Act picks a handler by the
 * current scene, and in a level PlayLevel goes down a fixed priority list: board, confirm buttons,
 * pause, focus loss, strikes. The owner must also forward level endings and mini-game openings to
 * OnLevelCompleted and OnShowTicTacToe, because the count of finished levels decides the
 * difficulty and when to pause or lose focus. Strikes and board taps are spaced by the host's
 * clock, not by frames.
 */
using Quellin.Content;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>
/// Plays the real game frame by frame as a tireless player would: through the splash, settings, title, ad and rate
/// screens, and through every level by striking each enemy with its own gesture when it can be hurt. On the way it
/// pauses, loses focus, visits the settings to change the difficulty, and plays the mini-game.
/// </summary>
internal sealed class Autoplay(HeadlessHost host)
{
    private const int LEVELS_PER_DIFFICULTY = 10;
    private const int DIFFICULTIES = 3;
    private const float SECONDS_BETWEEN_STRIKES = 0.25f;
    private const float SECONDS_BETWEEN_BOARD_TAPS = 0.6f;
    private const string HOUSE_AD = AdMobAdPlacement.INTERSTITIAL_AD_TEMPLATE + "-house-ad";

    /// <summary>
    /// Clock times before which no further strike or tap is made; zero lets the first through at
    /// once.
    /// </summary>
    private double nextStrike;
    private double nextBoardTap;
    private int boardTaps;
    private bool pausedThisLevel;
    private bool focusLostThisLevel;
    /// <summary>
    /// The block of ten levels for which the settings were last visited; -1 matches none, so the
    /// first block gets a visit too.
    /// </summary>
    private int difficultyVisitedFor = -1;

    /// <summary>Levels ended (won or lost) since the start.</summary>
    public int LevelsPlayed { get; private set; }

    public int LevelsWon { get; private set; }

    public int Pauses { get; private set; }

    public int FocusLosses { get; private set; }

    public int BoardsPlayed { get; private set; }

    public void OnShowTicTacToe() => BoardsPlayed++;

    public HashSet<int> Difficulties { get; } = [];

    public int HighestIteration { get; private set; }

    private static Main Main => Singleton<Main>.Instance!;

    /// <summary>
    /// Reads difficulty and iteration as they stand when the level ends, then clears the flags so
    /// that the next level can have its own pause and focus loss.
    /// </summary>
    public void OnLevelCompleted(bool isUserWin)
    {
        LevelsPlayed++;
        LevelsWon += isUserWin ? 1 : 0;
        Difficulties.Add(Main.Difficulty);
        HighestIteration = Math.Max(HighestIteration, Main.Iteration);
        pausedThisLevel = false;
        focusLostThisLevel = false;
    }

    /// <summary>Does what a player would do after this frame.</summary>
    public void Act()
    {
        // Acts only when exactly two scenes are loaded and the current one's root can be found,
        // which sits out scene changes. The level case below relies on this when it uses the root
        // without a null check.
        if (host.Scenes.Loaded.Count != 2 || host.Find(Main.CurrentScene + Main.SCENE_SUFFIX) == null)
        {
            return;
        }
        switch (Main.CurrentScene)
        {
            case SceneType.Settings:
                // Changes every ten levels and wraps after three: 9 levels played gives 0, 10
                // gives 1, 23 gives 2 and 30 gives 0 again.
                int difficulty = LevelsPlayed / LEVELS_PER_DIFFICULTY % DIFFICULTIES;
                Press(SettingsSceneContent.DIFFICULTY_BUTTON + difficulty);
                Press(SettingsSceneContent.CONFIRM_BUTTON);
                break;
            case SceneType.Game:
                int round = LevelsPlayed / LEVELS_PER_DIFFICULTY;
                // With no level played it goes straight to play. After the first level, round 0
                // differs from -1 and the settings are visited once; the next visits come after 10
                // and 20 levels.
                if (round != difficultyVisitedFor && LevelsPlayed > 0)
                {
                    difficultyVisitedFor = round;
                    Press(TitleSceneContent.SETTINGS_BUTTON);
                }
                else
                {
                    Press(TitleSceneContent.PLAY_BUTTON);
                }
                break;
            case SceneType.Ad:
                // A house ad covers the screen: its own close is the one a player can reach.
                Press(host.Find(HOUSE_AD) != null ? HOUSE_AD + "/card/close" : AdSceneContent.CLOSE_BUTTON);
                break;
            case SceneType.Rate:
                Press(RateSceneContent.CLOSE_BUTTON);
                break;
            case SceneType.Level:
                PlayLevel(host.Find(SceneType.Level + Main.SCENE_SUFFIX)!.GetComponent<LevelScene>()!);
                break;
        }
    }

    private void PlayLevel(LevelScene level)
    {
        if (!level.IsInitialised)
        {
            return;
        }
        // A visible confirm button takes precedence over the board, so a finished game is
        // confirmed rather than tapped further.
        if (level.IsTicTacToeActive && IsShown(level.TicTacToeGame) && !IsShown(level.ConfirmButton))
        {
            PlayBoard(level);
            return;
        }
        if (IsShown(level.SmallConfirmButton))
        {
            Click(level.SmallConfirmButton);
            return;
        }
        if (IsShown(level.ConfirmButton))
        {
            Click(level.ConfirmButton);
            return;
        }
        // Comes after the confirm buttons, so a button shown while the game is paused or the level
        // is over can still be pressed.
        if (!level.IsLevelStarted || level.IsLevelCompleted || Main.IsPaused)
        {
            return;
        }
        // Holds after 1, 4, 7 ... finished levels, and the flag limits it to once per level.
        // Waiting for a nonzero enemy count puts the pause amid play.
        if (!pausedThisLevel && LevelsPlayed % 3 == 1 && level.TotalEnemyCount > 0)
        {
            pausedThisLevel = true;
            Pauses++;
            level.OnLevelIconClicked();
            return;
        }
        // Holds after 2, 6, 10 ... finished levels. At 10 the pause rule holds too; it goes first
        // and returns, so the focus loss waits for a later frame.
        if (!focusLostThisLevel && LevelsPlayed % 4 == 2 && level.TotalEnemyCount > 0)
        {
            focusLostThisLevel = true;
            FocusLosses++;
            host.SetFocus(false);
            // Runs one whole frame without focus, in addition to the frames the caller steps.
            host.Step();
            host.SetFocus(true);
            return;
        }
        Strike(level);
    }

    private void Strike(LevelScene level)
    {
        if (host.Time.Clock < nextStrike)
        {
            return;
        }
        nextStrike = host.Time.Clock + SECONDS_BETWEEN_STRIKES;
        // Loops over a copy, because a hit may change the manager's list during the loop.
        foreach (Enemy enemy in level.GetComponent<EnemyManager>()!.Enemies.Where(static e => e.IsAlive()).ToList())
        {
            if (CanBeHurt(enemy))
            {
                enemy.Hit(enemy.inputType);
            }
        }
        // The scarecrow is looked up by name, apart from the manager's enemies, and is struck only
        // while active.
        if (host.Find("scarecrow")?.GetComponent<Scarecrow>() is { IsActive: true } scarecrow && CanBeHurt(scarecrow))
        {
            scarecrow.Hit(scarecrow.inputType);
        }
    }

    /// <summary>
    /// Armed spikes and blades, and enemies behind an enabled shield or shell, are left alone until
    /// that state ends; other kinds can be hit as long as they are not killed.
    /// </summary>
    private static bool CanBeHurt(Enemy enemy) => !enemy.isKilled && enemy switch
    {
        Spike spike => !spike.isArmed,
        Blade blade => !blade.isArmed,
        Shield shield => !shield.isShieldEnabled,
        Shell shell => !shell.isShellEnabled,
        _ => true,
    };

    /// <summary>Taps the cells in turn; a taken cell or the opponent's turn ignores the tap.</summary>
    private void PlayBoard(LevelScene level)
    {
        if (host.Time.Clock < nextBoardTap)
        {
            return;
        }
        nextBoardTap = host.Time.Clock + SECONDS_BETWEEN_BOARD_TAPS;
        TicTacToeUI board = level.TicTacToeGame!.GetComponent<TicTacToeUI>()!;
        // Sweeps the nine cells row by row, so 7 means row 2, column 1. The counter carries on
        // between boards, but any nine taps in a row still cover every cell.
        int cell = boardTaps++ % 9;
        board.Rows[cell / 3].Columns[cell % 3].Click();
    }

    private void Press(string button)
    {
        // A missing or unclickable button is passed over silently; since Act runs again on later
        // frames, the press is simply tried again while the scene stays the same.
        if (host.Find(button)?.GetComponent<UiButton>() is { IsClickable: true } control)
        {
            control.Click();
        }
    }

    private static void Click(SceneObject? button) => button?.GetComponent<UiButton>()?.Click();

    private static bool IsShown(SceneObject? element) => element is { ActiveInHierarchy: true };
}
