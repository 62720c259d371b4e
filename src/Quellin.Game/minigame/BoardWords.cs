using System.Globalization;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// The board's words: who plays which mark, whose turn it is while the game runs, and how it ended.
/// </summary>
public class BoardWords : Component
{
    public const string YOU_PLAY_X = "You: X";
    public const string YOUR_TURN = "Your turn";
    public const string THINKING = "Thinking…";
    public const string LOSS = "The scarecrow won";
    public const string DRAW = "Draw";
    public const string WIN = "You won!";

    public UiText? Status;
    public UiText? StatusShadow;

    private EventCenter? eventCenter;
    private bool isOver;

    /// <summary>"You won!" and, when the game paid, what it paid now and what every later level gains.</summary>
    public static string WinWords(int bonusNow, int? laterLevelsBonus) => laterLevelsBonus switch
    {
        null => WIN,
        0 => $"{WIN} +{number(bonusNow)} health now",
        int later => $"{WIN} +{number(bonusNow)} health now, and +{number(later)} in every level from here",
    };

    /// <summary>What the scarecrow's prompt offers: the game, and what a win pays now and in every later level.</summary>
    public static string PromptWords(int bonusNow, int laterLevelsBonus) => laterLevelsBonus > 0
        ? $"Beat the scarecrow at tic-tac-toe: a win gives +{number(bonusNow)} health now, and +{number(laterLevelsBonus)} in every level from here"
        : $"Beat the scarecrow at tic-tac-toe: a win gives +{number(bonusNow)} health now";

    public void ShowOutcome(string words)
    {
        isOver = true;
        setStatus(words);
    }

    public void OnEnemyTurn() => setStatus(THINKING);

    // The referee hears a move first, so a winning move has already ended the game here.
    public void OnMove(int x, int y, bool isUser)
    {
        if (!isUser && !isOver)
        {
            setStatus(YOUR_TURN);
        }
    }

    protected override void OnStart()
    {
        eventCenter = EventCenter.Instance;
        eventCenter.OnEnemyTurn += OnEnemyTurn;
        eventCenter.OnMove += OnMove;
    }

    protected override void OnDestroyed()
    {
        if (eventCenter != null)
        {
            eventCenter.OnEnemyTurn -= OnEnemyTurn;
            eventCenter.OnMove -= OnMove;
        }
    }

    private void setStatus(string words) => new ShadowedText(Status, StatusShadow).SetText(words);

    private static string number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
