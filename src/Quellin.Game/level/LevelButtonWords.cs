using Quellin.Engine;

namespace quellin;

/// <summary>
/// Words for what the level's buttons do in each state they are shown in: Play and Quit over the instructions,
/// Resume and Quit under a "Paused" title over a dark veil, Continue at the end; "Level N won" (or "Boss beaten!")
/// under the ribbon of a win, and "Level lost" beside the skulls of a loss.
/// </summary>
public class LevelButtonWords : Component, IFrameHook
{
    public const string PLAY = "Play";
    public const string QUIT = "Quit";
    public const string RESUME = "Resume";
    public const string CONTINUE = "Continue";
    public const string CLOSE = "Close";
    public const string BOSS_WON = "Boss beaten!";

    public LevelScene? Level;

    /// <summary>The words under the confirm button, and under the cancel button; each a text and its shadow.</summary>
    public UiText[] ConfirmWords = [];

    public UiText[] CancelWords = [];

    public SceneObject? PausedTitle;
    public SceneObject? LossText;

    /// <summary>The win's words, a text and its shadow, under the ribbon.</summary>
    public SceneObject? WinText;

    public UiText[] WinWords = [];

    /// <summary>Dims the field while play is held: paused, or asking about the mini-game.</summary>
    public SceneObject? Veil;

    private EventCenter? eventCenter;
    private bool isLost;
    private bool isWon;

    public static string WinWordsFor(int level, bool isBoss) =>
        isBoss ? BOSS_WON : $"Level {level.ToString(System.Globalization.CultureInfo.InvariantCulture)} won";

    public void OnLevelCompleted(bool isUserWin)
    {
        isLost = !isUserWin;
        isWon = isUserWin;
        if (isUserWin && Level != null)
        {
            setWords(WinWords, WinWordsFor(Level.CurrentLevel, Level.IsBossLevel));
        }
    }

    protected override void OnStart()
    {
        eventCenter = EventCenter.Instance;
        eventCenter.OnLevelCompleted += OnLevelCompleted;
        show();
    }

    void IFrameHook.OnFrame() => show();

    protected override void OnDestroyed()
    {
        if (eventCenter != null)
        {
            eventCenter.OnLevelCompleted -= OnLevelCompleted;
        }
    }

    private void show()
    {
        if (Level == null)
        {
            return;
        }
        (string confirm, string cancel) = Level.IsTicTacToeActive ? (CONTINUE, CLOSE)
            : !Level.IsLevelStarted ? (PLAY, QUIT)
            : Level.IsLevelCompleted ? (CONTINUE, QUIT)
            : (RESUME, QUIT);
        setWords(ConfirmWords, confirm);
        setWords(CancelWords, cancel);
        LevelPhase phase = Level.Phase;
        setShown(PausedTitle, phase == LevelPhase.Paused);
        setShown(Veil, phase is LevelPhase.Paused or LevelPhase.Prompt);
        setShown(LossText, isLost && !Level.IsTicTacToeActive);
        setShown(WinText, isWon && !Level.IsTicTacToeActive);
    }

    private static void setWords(UiText[] texts, string words)
    {
        foreach (UiText text in texts)
        {
            if (text.Text != words)
            {
                text.Text = words;
            }
        }
    }

    private static void setShown(SceneObject? element, bool isShown)
    {
        if (element != null && element.ActiveSelf != isShown)
        {
            element.SetActive(isShown);
        }
    }
}
