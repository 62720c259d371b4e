/*
 * Carries notifications between game components that need not know each other: a sender calls a
 * Trigger method, and handlers subscribed to the matching event run before that call returns.
 * Nothing is queued or remembered, so a listener that subscribes after a raise misses it. Instance
 * and Of lead to the same hub for a given host, which is how separately built senders and
 * listeners meet. Because the hub holds its listeners by reference, a component that subscribes
 * should unsubscribe when destroyed, as AudioEventHandler does.
 */
using Quellin.Engine;

namespace quellin;

/// <summary>
/// The game's event hub: one object per engine host with a multicast event per notification that crosses a
/// component boundary. Removing a handler takes out its most recent registration; a raise runs the handlers
/// registered when it began. The hub goes with its host.
/// </summary>
public sealed class EventCenter
{
    /// <summary>
    /// Null until something subscribes to OnHideFadeToBlack, and null again once the last handler
    /// is removed.
    /// </summary>
    private EventHandler? hideFadeToBlack;

    /// <summary>
    /// Private so that hubs come only from the factory in Of; a second hub for a host would have
    /// its own empty handler lists, and raises on one would not reach listeners on the other.
    /// </summary>
    private EventCenter()
    {
    }

    /// <summary>
    /// Inside this class the name hides System.EventHandler, so these handlers take no sender or
    /// arguments; other classes write EventCenter.EventHandler. A delegate type added here also
    /// needs its pair of scratch calls in HandlerWarmup.Run.
    /// </summary>
    public delegate void EventHandler();

    public delegate void BoolEventHandler(bool value);

    public delegate void StringEventHandler(string value);

    public delegate void IntEventHandler(int value);

    public delegate void LongEventHandler(long value);

    public delegate void SceneTypeEventHandler(SceneType type, bool isFadedOut);

    public delegate void AudioGroupTypeEventHandler(AudioGroupType type, bool isOn);

    public delegate void EnemyEventHandler(Enemy enemy, bool isActive);

    public delegate void IntIntBoolEventHandler(int x, int y, bool val);

    public delegate void AdTypeEventHandler(PlacementType type);

    public event EventHandler? OnAppInitialized;

    public event SceneTypeEventHandler? OnChangeScene;

    /// <summary>
    /// The value is the trigger's isDestroyedOnComplete flag.
    /// </summary>
    public event BoolEventHandler? OnFadeToBlackStart;

    public event EventHandler? OnFadeToBlackCompleted;

    // Nothing raises this event (see TriggerHideFadeToBlack), so its handlers live in a field of their own.
    public event EventHandler? OnHideFadeToBlack
    {
        add => hideFadeToBlack += value;
        // Removing a handler that is not registered leaves the field as it was and does not throw.
        remove => hideFadeToBlack -= value;
    }

    public event AudioGroupTypeEventHandler? OnAudioTypeToggled;

    public event EventHandler? OnFocusLost;

    public event EventHandler? OnPaused;

    public event EventHandler? OnResumed;

    public event BoolEventHandler? OnLevelCompleted;

    public event EnemyEventHandler? OnEnemyAdded;

    public event EventHandler? OnEnemyHit;

    public event EventHandler? OnEnemyAddCompleted;

    public event StringEventHandler? OnEnemyKilled;

    public event StringEventHandler? OnEnemyRemoved;

    public event StringEventHandler? OnEnemyDeathCompleted;

    public event IntEventHandler? OnPlayerHit;

    public event EventHandler? OnPauseGame;

    public event EventHandler? OnResumeGame;

    public event EnemyEventHandler? OnInActiveEnemyAdded;

    public event EventHandler? OnVideoAdStarted;

    /// <summary>
    /// The value tells whether the ad was skipped, so true does not mean it was watched to the end.
    /// </summary>
    public event BoolEventHandler? OnVideoAdCompleted;

    public event BoolEventHandler? OnRewardedAdAvailable;

    public event AdTypeEventHandler? OnLoadAd;

    public event AdTypeEventHandler? OnAdLoaded;

    public event AdTypeEventHandler? OnAdLoadFailed;

    public event AdTypeEventHandler? OnAdFailedToShow;

    public event AdTypeEventHandler? OnAdOpening;

    public event AdTypeEventHandler? OnUserEarnedReward;

    public event AdTypeEventHandler? OnAdClosed;

    public event AdTypeEventHandler? OnAdLeavingApplication;

    public event StringEventHandler? OnPurchaseSuccess;

    public event EventHandler? OnRemoveAds;

    public event StringEventHandler? OnPurchaseFailed;

    public event EventHandler? OnTicTacToePrompted;

    public event EventHandler? OnTicTacToePromptCancelled;

    public event EventHandler? OnShowTicTacToe;

    public event EventHandler? OnHideTicTacToe;

    /// <summary>
    /// The arguments are x, y and whether it is the user's turn.
    /// </summary>
    public event IntIntBoolEventHandler? OnMove;

    public event EventHandler? OnEnemyTurn;

    public event BoolEventHandler? OnTicTacToeWon;

    /// <summary>
    /// Separate from OnTicTacToeWon, whose flag can only say win or loss; AudioEventHandler listens
    /// to that one alone, so a draw plays neither result sound.
    /// </summary>
    public event EventHandler? OnTicTacToeDraw;

    public event StringEventHandler? OnExtraEnemyBeat;

    /// <summary>The hub of the host running on this thread.</summary>
    public static EventCenter Instance => Of(EngineHost.Running
        ?? throw new InvalidOperationException("The event hub has no engine host running on this thread."));

    /// <summary>The hub of a host, for code that holds one.</summary>
    public static EventCenter Of(EngineHost host)
    {
        // Rejects a null host by parameter name, before its services are touched.
        ArgumentNullException.ThrowIfNull(host);
        // The factory runs only when the host's services hold no hub yet; later calls get the
        // stored one. Being static, the lambda captures nothing, so repeated lookups allocate no
        // closure.
        return host.Services.GetOrAdd(static () => new EventCenter());
    }

    /// <summary>
    /// An event without handlers is null, so the conditional call makes such a raise do nothing.
    /// Handlers run one after another in the order they subscribed, and an exception from one skips
    /// the rest and reaches the caller; the other raising methods work the same way.
    /// </summary>
    public void TriggerAppInitialized() => OnAppInitialized?.Invoke();

    public void TriggerChangeScene(SceneType type, bool isFadedOut) => OnChangeScene?.Invoke(type, isFadedOut);

    public void TriggerFadeToBlackStart(bool isDestroyedOnComplete) => OnFadeToBlackStart?.Invoke(isDestroyedOnComplete);

    public void TriggerFadeToBlackCompleted() => OnFadeToBlackCompleted?.Invoke();

    // Raises nothing, as the game always has; code that means to hide the overlay invokes OnHideFadeToBlack itself.
    public void TriggerHideFadeToBlack()
    {
    }

    /// <summary>
    /// Raises OnAudioTypeToggled, despite the different name. Change the stored setting before
    /// calling: for (Music, true) AudioEventHandler starts the music only if Main.IsMusicOn already
    /// reads true. For (FX, true) it plays nothing, as effects check their setting when requested.
    /// </summary>
    public void TriggerAudioGroupToggled(AudioGroupType type, bool isOn) => OnAudioTypeToggled?.Invoke(type, isOn);

    public void TriggerFocusLost() => OnFocusLost?.Invoke();

    public void TriggerPaused() => OnPaused?.Invoke();

    public void TriggerResumed() => OnResumed?.Invoke();

    public void TriggerLevelCompleted(bool isUserWin) => OnLevelCompleted?.Invoke(isUserWin);

    public void TriggerEnemyAdded(Enemy enemy, bool isActive) => OnEnemyAdded?.Invoke(enemy, isActive);

    public void TriggerEnemyHit() => OnEnemyHit?.Invoke();

    /// <summary>
    /// AudioEventHandler answers with the spawn sound, but only while the level scene is current
    /// and effects are on.
    /// </summary>
    public void TriggerEnemyAddCompleted() => OnEnemyAddCompleted?.Invoke();

    public void TriggerEnemyKilled(string name) => OnEnemyKilled?.Invoke(name);

    public void TriggerEnemyRemoved(string name) => OnEnemyRemoved?.Invoke(name);

    public void TriggerEnemyDeathCompleted(string name) => OnEnemyDeathCompleted?.Invoke(name);

    /// <summary>
    /// The amount goes through unchecked, so a hit of 0 still notifies the listeners, and
    /// AudioEventHandler plays the hurt sound without looking at it.
    /// </summary>
    public void TriggerPlayerHit(int damage) => OnPlayerHit?.Invoke(damage);

    public void TriggerPauseGame() => OnPauseGame?.Invoke();

    public void TriggerResumeGame() => OnResumeGame?.Invoke();

    public void TriggerInActiveEnemyAdded(Enemy enemy, bool isActive) => OnInActiveEnemyAdded?.Invoke(enemy, isActive);

    public void TriggerVideoAdStarted() => OnVideoAdStarted?.Invoke();

    public void TriggerVideoAdCompleted(bool isSkipped) => OnVideoAdCompleted?.Invoke(isSkipped);

    public void TriggerRewardedAdAvailable(bool value) => OnRewardedAdAvailable?.Invoke(value);

    public void TriggerLoadAd(PlacementType type) => OnLoadAd?.Invoke(type);

    public void TriggerAdLoaded(PlacementType type) => OnAdLoaded?.Invoke(type);

    public void TriggerAdLoadFailed(PlacementType type) => OnAdLoadFailed?.Invoke(type);

    public void TriggerAdFailedToShow(PlacementType type) => OnAdFailedToShow?.Invoke(type);

    public void TriggerAdOpening(PlacementType type) => OnAdOpening?.Invoke(type);

    public void TriggerUserEarnedReward(PlacementType type) => OnUserEarnedReward?.Invoke(type);

    public void TriggerAdClosed(PlacementType type) => OnAdClosed?.Invoke(type);

    public void TriggerAdLeavingApplication(PlacementType type) => OnAdLeavingApplication?.Invoke(type);

    public void TriggerPurchaseSuccess(string id) => OnPurchaseSuccess?.Invoke(id);

    public void TriggerRemoveAds() => OnRemoveAds?.Invoke();

    public void TriggerPurchaseFailed(string id) => OnPurchaseFailed?.Invoke(id);

    public void TriggerTicTacToePrompted() => OnTicTacToePrompted?.Invoke();

    public void TriggerTicTacToePromptCancelled() => OnTicTacToePromptCancelled?.Invoke();

    public void TriggerShowTicTacToe() => OnShowTicTacToe?.Invoke();

    public void TriggerHideTicTacToe() => OnHideTicTacToe?.Invoke();

    public void TriggerMove(int x, int y, bool isUserTurn) => OnMove?.Invoke(x, y, isUserTurn);

    public void TriggerEnemyTurn() => OnEnemyTurn?.Invoke();

    /// <summary>
    /// AudioEventHandler treats this like a finished level: true plays LEVEL_WON and false
    /// LEVEL_LOST, whatever the current scene.
    /// </summary>
    public void TriggerTicTacToeWon(bool isUserWin) => OnTicTacToeWon?.Invoke(isUserWin);

    public void TriggerTicTacToeDraw() => OnTicTacToeDraw?.Invoke();

    /// <summary>
    /// The string is a type, unlike the enemy events above, which pass a name.
    /// </summary>
    public void TriggerExtraEnemyBeat(string type) => OnExtraEnemyBeat?.Invoke(type);
}
