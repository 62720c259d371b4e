using Quellin.Engine;

namespace quellin;

/// <summary>
/// The level's side of the tic-tac-toe board: the small buttons of its prompt, the board over the hidden enemies,
/// and the effect of a finished game, which goes when the board closes.
/// </summary>
public sealed class MiniGameBoard(LevelScene scene)
{
    private SceneObject? resultEffect;

    public void ShowPromptButtons(bool isShown)
    {
        scene.SmallConfirmButton?.SetActive(isShown);
        scene.SmallCancelButton?.SetActive(isShown);
    }

    /// <summary>Shows the board and hides the enemies, or the other way round.</summary>
    public void Show(bool isShown, EnemyManager? enemyManager)
    {
        scene.TicTacToeGame?.SetActive(isShown);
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

    public void ShowResult(bool isUserWin) =>
        resultEffect = ResourceManager.Load(isUserWin ? LevelScene.STARS_PATH : LevelScene.SKULLS_PATH, LevelScene.EFFECTS_HOLDER_PATH);
}
