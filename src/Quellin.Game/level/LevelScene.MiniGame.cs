/*
 * Moves the level between prompt, board and play by setting isPrompting and isTicTacToeActive and
 * swapping the buttons on offer. Both answers to the prompt clear isPrompting and hide the small
 * buttons first; accepting then raises hub events, while declining returns to the state the level
 * was in. The board itself is switched in showHideTicTacToe, and a win or draw swaps cancel for
 * confirm.
 */
namespace quellin;

/// <summary>
/// The level's side of the tic-tac-toe mini-game: the prompt after the scarecrow, the board over the hidden
/// enemies, and the bonus health of a won game.
/// </summary>
public partial class LevelScene
{
    public void OnSmallConfirmClicked()
    {
        isPrompting = false;
        hideSmallConfirmAndCancelButtons();
        eventCenter?.TriggerTicTacToePromptCancelled();
        eventCenter?.TriggerShowTicTacToe();
    }

    public void OnSmallCancelClicked()
    {
        isPrompting = false;
        hideSmallConfirmAndCancelButtons();
        cancelTicTacToePrompt();
    }

    public void OnTicTacToePrompted()
    {
        // A prompt that comes after the level's end is dropped, so the buttons then showing stay.
        if (isLevelCompleted)
        {
            return;
        }
        isPrompting = true;
        hideConfirmButton();
        hideCancelButton();
        timer?.StartCountDown(SHOW_END_CONFIRM_DELAY, showSmallConfirmAndCancelButtons, null);
    }

    public void OnShowTicTacToe() => showHideTicTacToe(true);

    public void OnHideTicTacToe() => showHideTicTacToe(false);

    public void OnTicTacToeWon(bool isUserWin)
    {
        // Once the level is over the board is only a game: it gives nothing.
        bool isBonus = isUserWin && !isLevelCompleted;
        // Without a bonus the modifier is null and main is not read.
        board?.ShowResult(isUserWin, isBonus ? main!.Data.MiniGameHealthModifier : null);
        showConfirmButton();
        hideCancelButton();
        if (isBonus)
        {
            addBonusHealth(MINI_GAME_BONUS);
            main!.IsWonMiniGame = true;
        }
    }

    public void OnTicTacTowDraw()
    {
        board?.ShowDraw();
        showConfirmButton();
        hideCancelButton();
    }

    private void showSmallConfirmAndCancelButtons() => board?.ShowPromptButtons(true, main!.Data.MiniGameHealthModifier);

    private void hideSmallConfirmAndCancelButtons() => board?.ShowPromptButtons(false);

    private void cancelTicTacToePrompt()
    {
        eventCenter?.TriggerTicTacToePromptCancelled();
        // Completion is tested before the start, since a finished level may still count as started
        // and must not resume.
        if (isLevelCompleted)
        {
            showConfirmButton();
        }
        else if (isLevelStarted)
        {
            resume();
        }
        else
        {
            showConfirmAndCancelButtons();
        }
    }

    private void showHideTicTacToe(bool isActive)
    {
        isTicTacToeActive = isActive;
        board?.Show(isActive, enemyManager);
        // Opening leaves the confirm button as it was, already hidden if the prompt came first.
        if (!isActive)
        {
            showConfirmButton();
        }
        showCancelButton();
    }
}
