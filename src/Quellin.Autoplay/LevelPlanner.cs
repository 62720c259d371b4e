/*
 * Turns the state of the level screen into pointer frames for the built-in player. Observe runs
 * once per frame and feeds the enemies' phases to the same PhaseWatch that the field planner was
 * given, and it tallies finished levels. Next tries its options in a fixed order, from the small
 * confirm button through the board and the confirm button to the field, and returns the first that
 * yields frames. Null means there is nothing to do at the moment.
 */
using System.Globalization;
using Quellin.Engine;
using quellin;

namespace Quellin.Autoplay;

/// <summary>
/// What the built-in player does on the level screen: it accepts the mini-game and plays the board, presses the
/// confirm button wherever it shows (to start, to resume, to close the board, to leave a finished level), and
/// otherwise plays the field. It counts the levels it has seen end.
/// </summary>
internal sealed class LevelPlanner
{
    private const double PromptReadingSeconds = 1.0;
    private const double MoveThinkingSeconds = 0.8;

    private readonly EngineHost host;
    private readonly Hand hand;
    private readonly ButtonPresser presser;
    private readonly PhaseWatch phases = new();
    private readonly FieldPlanner field;
    /// <summary>
    /// The level whose end is already in the totals. A finished level stays on screen for many
    /// frames, and without this each of them would count again.
    /// </summary>
    private LevelScene? counted;

    public LevelPlanner(EngineHost host, Hand hand, ButtonPresser presser)
    {
        this.host = host;
        this.hand = hand;
        this.presser = presser;
        field = new FieldPlanner(host, hand, phases);
    }

    public int LevelsWon { get; private set; }

    public int LevelsLost { get; private set; }

    /// <summary>Notes the enemies' phases and the level's end; call once per frame.</summary>
    public void Observe(ScreenWatch screens)
    {
        if (Shown(screens) is not LevelScene level)
        {
            return;
        }
        if (level.GetComponent<EnemyManager>() is EnemyManager manager)
        {
            phases.Observe(manager.Enemies, hand.Now);
        }
        if (level.IsLevelCompleted && counted != level)
        {
            counted = level;
            // Health on the first frame that shows the level completed decides the result: 1 left
            // is a win, 0 a loss.
            bool won = level.PlayerHealth > 0;
            LevelsWon += won ? 1 : 0;
            LevelsLost += won ? 0 : 1;
            Log.Message(string.Create(CultureInfo.InvariantCulture, $"Autoplay: level {level.Played.Number} {(won ? "won" : "lost")}"));
        }
    }

    public IEnumerable<PointerFrame>? Next(ScreenWatch screens)
    {
        if (Shown(screens) is not LevelScene level)
        {
            return null;
        }
        UiButton? confirm = ButtonOf(level.ConfirmButton);
        if (presser.Press(ButtonOf(level.SmallConfirmButton), PromptReadingSeconds) is { } accept)
        {
            return accept;
        }
        if (level.IsTicTacToeActive)
        {
            // This branch returns in every case, so the field is not played while the board is up.
            // The confirm button gets its turn only when Move has no frames to give.
            return Move(level) ?? presser.Press(confirm);
        }
        if (presser.Press(confirm) is { } go)
        {
            return go;
        }
        Main? main = host.FindComponent<Main>();
        if (main == null || main.IsPaused || !level.IsLevelStarted || level.IsLevelCompleted
            || level.GetComponent<EnemyManager>() is not EnemyManager manager
            || level.GetComponent<InputManager>() is not InputManager recognizer
            || level.LevelCamera is not Camera camera)
        {
            return null;
        }
        Scarecrow? scarecrow = host.FindComponent<Scarecrow>();
        // A scarecrow that exists but is inactive is passed as null, the same as none at all.
        return field.Next(manager, recognizer, camera, scarecrow is { IsActive: true } ? scarecrow : null);
    }

    private static LevelScene? Shown(ScreenWatch screens) =>
        screens.Screen == SceneType.Level && screens.Controller<LevelScene>() is { IsInitialised: true } level ? level : null;

    private static UiButton? ButtonOf(SceneObject? element) => element?.GetComponent<UiButton>();

    private IEnumerable<PointerFrame>? Move(LevelScene level)
    {
        TicTacToe? game = level.TicTacToeGame?.GetComponentInChildren<TicTacToe>();
        TicTacToeUI? board = level.TicTacToeGame?.GetComponentInChildren<TicTacToeUI>();
        // The chosen x picks the row and y the column, so (2, 0) presses the first button of the
        // third row.
        if (game == null || board == null || BoardPlanner.Choose(game.Board) is not (int x, int y))
        {
            return null;
        }
        return presser.Press(board.Rows[x].Columns[y], MoveThinkingSeconds);
    }
}
