/*
 * Tracks enemies and health through its On... handlers and brings the level to a single end. A
 * kill lowers the count, but the win is tested when a death completes, while a hit that empties
 * the health loses at once. Both go to endLevel, which accepts the first result and clears the
 * enemies; onEnemyRemovalCompleted then rates a win, announces the result and starts the countdown
 * to the confirm button.
 */
using Quellin.Engine;

namespace quellin;

/// <summary>
/// The level's count and health, and its end: the enemies leave, the result goes out, the effects and the ribbon
/// show, and the confirm button follows.
/// </summary>
public partial class LevelScene
{
    public void OnEnemyAdded(Enemy enemy, bool isActive)
    {
        totalEnemyCount++;
        updateEnemyCountText();
    }

    public void OnEnemyKilled(string name)
    {
        totalEnemyCount--;
        updateEnemyCountText();
    }

    public void OnEnemyDeathCompleted(string name)
    {
        if (totalEnemyCount <= 0)
        {
            endLevel(true);
        }
    }

    public void OnPlayerHit(int damage)
    {
        // Stops at 0: with 3 health, a hit of 4 leaves 0 rather than -1, and the level is lost.
        playerHealth = Math.Max(0, playerHealth - damage);
        updatePlayerHealthText();
        if (playerHealth <= 0)
        {
            endLevel(false);
        }
    }

    public void OnExtraEnemyBeat(string type)
    {
        addBonusHealth(1);
        List<string> completed = main!.Data.ExtraEnemiesCompleted;
        completed.Add(type);
        main.ExtraEnemiesCompleted = completed;
    }

    private void updatePlayerHealthText() => playerHealthUI?.UpdateHealth(playerHealth);

    private void updateEnemyCountText()
    {
        if (EnemyCountText == null)
        {
            return;
        }
        totalEnemyCount = Math.Max(0, totalEnemyCount);
        hud!.WriteEnemyCount(totalEnemyCount);
    }

    private void endLevel(bool isUserWin)
    {
        // The first result stands. The flag is set before RemoveAll, so a death or hit reported
        // while the enemies leave returns here and cannot turn a loss into a win.
        if (isLevelCompleted)
        {
            return;
        }
        totalEnemyCount = 0;
        isLevelCompleted = true;
        updateEnemyCountText();
        if (enemyManager != null)
        {
            enemyManager.RemoveAll(() => onEnemyRemovalCompleted(isUserWin));
        }
        else
        {
            onEnemyRemovalCompleted(isUserWin);
        }
        playerHealthUI?.GameOver();
    }

    private void onEnemyRemovalCompleted(bool isUserWin)
    {
        houseKeeping();
        // Must come before Show, because rateWin also sets isNewBest; the result is then recorded
        // by the time the event goes out.
        int stars = isUserWin ? rateWin() : 0;
        eventCenter?.TriggerLevelCompleted(isUserWin);
        showEffects(isUserWin);
        if (isUserWin)
        {
            showRibbon();
            StarsDisplay?.Show(stars, isNewBest);
        }
        timer?.StartCountDown(SHOW_END_CONFIRM_DELAY, showConfirmButton, null);
    }

    private void showEffects(bool isUserWin)
    {
        // A win with health lost gets no effect: from 5, ending on 4 shows nothing, while 5, or 6
        // with a bonus, loads the stars. A loss loads the skulls whatever the numbers.
        if (isUserWin && playerHealth < initPlayerHealth)
        {
            return;
        }
        ResourceManager.Load(isUserWin ? STARS_PATH : SKULLS_PATH, EFFECTS_HOLDER_PATH);
    }

    private void showRibbon()
    {
        Sprite? picture = Ribbon == null ? null : Host.Resources.LoadSprite(RIBBON_PATH + (isBossLevel ? data.setting : data.enemies.type));
        hud?.ShowRibbon(picture, currentLevel);
    }

    private void addBonusHealth(int amount)
    {
        playerHealth += amount;
        updatePlayerHealthText();
        playerHealthUI?.PlayBonusHealthAnimation(amount);
    }

    private void houseKeeping() => timer?.StopTimer();
}
