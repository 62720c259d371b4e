using Quellin.Engine;

namespace quellin;

/// <summary>
/// The level's side of the tic-tac-toe board: the small buttons of its prompt, the board over the hidden enemies,
/// and the effect of a finished game, which goes when the board closes.
/// </summary>
/// <param name="smallConfirmButton">The prompt's button that opens the board.</param>
/// <param name="smallCancelButton">The prompt's button that turns it down.</param>
/// <param name="board">The board itself.</param>
/// <param name="promptPanel">The panel of the prompt's words, which shows with its buttons.</param>
/// <param name="promptWords">The prompt's words: what the board is for and what a win gives.</param>
public sealed class MiniGameBoard(SceneObject? smallConfirmButton, SceneObject? smallCancelButton, SceneObject? board, SceneObject? promptPanel, ShadowedText promptWords)
{
    private SceneObject? resultEffect;

    /// <summary>The prompt's buttons and its words, which name what a win pays with the game data's numbers.</summary>
    public void ShowPromptButtons(bool isShown, int laterLevelsBonus = 0)
    {
        smallConfirmButton?.SetActive(isShown);
        smallCancelButton?.SetActive(isShown);
        promptPanel?.SetActive(isShown);
        if (isShown)
        {
            promptWords.SetText(BoardWords.PromptWords(LevelScene.MINI_GAME_BONUS, laterLevelsBonus));
        }
    }

    /// <summary>Shows the board and hides the enemies, or the other way round.</summary>
    public void Show(bool isShown, EnemyManager? enemyManager)
    {
        board?.SetActive(isShown);
        if (isShown)
        {
            enemyManager?.Hide();
            return;
        }
        if (resultEffect.IsAlive())
        {
            resultEffect.Destroy();
        }
        resultEffect = null;
        enemyManager?.Show();
    }

    /// <summary>The effect and the words of a finished game; a won game that pays names what every later level gains.</summary>
    public void ShowResult(bool isUserWin, int? laterLevelsBonus)
    {
        resultEffect = ResourceManager.Load(isUserWin ? LevelScene.STARS_PATH : LevelScene.SKULLS_PATH, LevelScene.EFFECTS_HOLDER_PATH);
        words()?.ShowOutcome(isUserWin ? BoardWords.WinWords(LevelScene.MINI_GAME_BONUS, laterLevelsBonus) : BoardWords.LOSS);
    }

    public void ShowDraw() => words()?.ShowOutcome(BoardWords.DRAW);

    private BoardWords? words() => board?.GetComponent<BoardWords>();
}
