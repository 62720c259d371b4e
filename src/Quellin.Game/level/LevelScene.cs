/*
 * Runs a level from set-up to the move to the next scene. Init gathers the components and the
 * level's data, then fills the background, the enemy manager and the texts; play itself begins
 * only with the first confirm click. From then on the flags isLevelStarted, isLevelCompleted and
 * isTicTacToeActive, together with Main's IsPaused, decide what a click or a pause may do. Confirm
 * and cancel are shared by the start, the pause and the end, so their handlers read those flags to
 * choose an action.
 */
using Quellin.Engine;

namespace quellin;

/// <summary>
/// Runs one level: sets up the background, the enemy manager and the head-up texts, shows the instructions,
/// keeps the enemy count and the player's health, ends the level once, and drives the level's side of the
/// tic-tac-toe mini-game.
/// </summary>
public partial class LevelScene : VostrelScene
{
    public const int TIC_TAC_TOE_LEVEL_INDEX = 27;
    public const string INSTRUCTIONS_PATH = "ui/instructions/";
    public const string INSTRUCTION_HOLDER_PATH = "Canvas/instructions";
    public const string RIBBON_PATH = "images/ribbons/";
    public const string STARS_PATH = "effects/stars02";
    public const string SKULLS_PATH = "effects/skulls03";
    /// <summary>
    /// Shared by the level's end effects and MiniGameBoard.ShowResult, so moving the holder affects
    /// both.
    /// </summary>
    public const string EFFECTS_HOLDER_PATH = "sprite-holder/effects-holder";
    public const int SHOW_UI_DELAY = 5;
    public const int SHOW_END_CONFIRM_DELAY = 2;
    public const int LEVEL_THOUSAND_FONT_SIZE = 76;
    public const int LEVEL_TEN_THOUSAND_FONT_SIZE = 64;
    public const int ENEMY_HUNDRED_FONT_SIZE = 64;
    public const int ENEMY_THOUSAND_FONT_SIZE = 56;
    /// <summary>
    /// MiniGameBoard passes this to the prompt and win words too, so a change here reaches the text
    /// the player reads.
    /// </summary>
    public const int MINI_GAME_BONUS = 1;

    public ParallaxController? BackgroundController;
    public Camera? LevelCamera;
    public PlayerHealthUI? playerHealthUI;
    public UiText? LevelNumberText;
    public UiText? LevelNumberShadowText;
    public UiText? EnemyCountText;
    public UiText? EnemyCountShadowText;
    public SceneObject? LevelInstructionsHolder;
    public SceneObject? ConfirmButton;
    public SceneObject? CancelButton;
    public SceneObject? SmallConfirmButton;
    public SceneObject? SmallCancelButton;
    public UiImage? Ribbon;
    public UiText? RibbonText;
    public UiText? RibbonTextShadow;
    public UiText? RibbonLocationText;
    public UiText? RibbonLocationTextShadow;
    public SceneObject? TicTacToeGame;

    /// <summary>The words of the mini-game's prompt, on a panel that shows with its buttons.</summary>
    public SceneObject? PromptPanel;
    public UiText? PromptWords;
    public UiText? PromptWordsShadow;

    public ExtraEnemyHint? ExtraEnemyHint;

    private EventCenter? eventCenter;
    /// <summary>
    /// One timer serves both the delay before the first buttons and the countdown to confirm after
    /// the end.
    /// </summary>
    private Timer? timer;
    private EnemyManager? enemyManager;
    private Main? main;
    private LevelData data;
    private int totalEnemyCount;
    private int playerHealth;
    /// <summary>
    /// The health at the start, left alone by hits and bonuses, so that the end can be measured
    /// against it by rateWin and showEffects.
    /// </summary>
    private int initPlayerHealth;
    private bool isLevelStarted;
    private bool isLevelCompleted;
    private bool isBossLevel;
    private bool isTicTacToeActive;
    private bool isPrompting;
    private int currentLevel;
    private int iteration;
    private LevelHud? hud;
    private MiniGameBoard? board;

    /// <summary>The level's phase, for the built-in player and tools: set up, started, over, showing the board.</summary>
    public bool IsInitialised => main != null;

    public int TotalEnemyCount => totalEnemyCount;

    public int PlayerHealth => playerHealth;

    public bool IsLevelStarted => isLevelStarted;

    public bool IsLevelCompleted => isLevelCompleted;

    public bool IsTicTacToeActive => isTicTacToeActive;

    public int CurrentLevel => currentLevel;

    public bool IsBossLevel => isBossLevel;

    /// <summary>
    /// The order of the tests matters, because the flags overlap. A prompt raised by the scarecrow
    /// comes with a pause, so isPrompting and IsPaused can both be true and the answer must be
    /// Prompt; likewise a finished level reads Over even though it was also started.
    /// </summary>
    public LevelPhase Phase =>
        isTicTacToeActive ? LevelPhase.Board
        : isPrompting ? LevelPhase.Prompt
        : isLevelCompleted ? LevelPhase.Over
        : !isLevelStarted ? LevelPhase.Ready
        : main is { IsPaused: true } ? LevelPhase.Paused
        : LevelPhase.Playing;

    public override void Init()
    {
        base.Init();
        hud = new LevelHud(
            new ShadowedText(LevelNumberText, LevelNumberShadowText),
            new ShadowedText(EnemyCountText, EnemyCountShadowText),
            Ribbon,
            new ShadowedText(RibbonText, RibbonTextShadow),
            new ShadowedText(RibbonLocationText, RibbonLocationTextShadow));
        board = new MiniGameBoard(SmallConfirmButton, SmallCancelButton, TicTacToeGame, PromptPanel, new ShadowedText(PromptWords, PromptWordsShadow));
        timer = GetComponent<Timer>();
        enemyManager = GetComponent<EnemyManager>();
        eventCenter = EventCenter.Instance;
        // Without the application root there is no level data to play, so set-up stops here with
        // an exception before any listener is added.
        main = Singleton<Main>.Instance
            ?? throw new InvalidOperationException("The level scene needs the application root, and none is loaded.");
        data = main.CurrentLevelData;
        LevelPosition position = main.Position;
        // rateWin records the stars under this saved position, not under whatever Main's position
        // is by then.
        playedPosition = position;
        initLevelBg(position);
        currentLevel = position.Number;
        playerHealth = data.playerHealth;
        initPlayerHealth = data.playerHealth;
        isBossLevel = position.IsBoss;
        iteration = position.Pass;
        addEventListeners();
        initEnemyManager();
        // Needs hud and data from the steps above, and runs after the enemy manager's set-up
        // because it sets the enemy count outright.
        initTextFields();
        // With instructions on show, the buttons wait for SHOW_UI_DELAY; a mini-game level shows
        // them at once even when instructions are switched on.
        if (main.IsIncludeInstructions && !position.IsMiniGameLevel)
        {
            initInstructions();
            timer?.StartTimer(SHOW_UI_DELAY, showConfirmAndCancelButtons);
        }
        else
        {
            showConfirmAndCancelButtons();
        }
    }

    /// <summary>
    /// One button, four meanings, tested in order: close the board, start the level, resume play,
    /// or leave a finished level. The board comes first because it can be open while the level is
    /// started and unfinished, which would otherwise count as resume.
    /// </summary>
    public void OnConfirmClicked()
    {
        if (isTicTacToeActive)
        {
            showHideTicTacToe(false);
            return;
        }
        if (!isLevelStarted)
        {
            hideLevelInstructions();
            initGame();
            return;
        }
        // Whether play was paused by the icon, by the scarecrow or not at all, a level still running goes on.
        if (!isLevelCompleted)
        {
            resume();
            return;
        }
        timer?.StopCountDown();
        GotoScene(main!.PostLevelScene, false);
    }

    public void OnCancelClicked()
    {
        if (isTicTacToeActive)
        {
            showHideTicTacToe(false);
            return;
        }
        // Leaves for the Game scene without recording any result, whether the level is waiting to
        // start or paused.
        GotoScene(SceneType.Game, false);
    }

    public void OnLevelIconClicked() => pause();

    public void OnFocusLost()
    {
        // Raises the shared event instead of calling pause directly, as Scarecrow.Kill does, so
        // that other listeners hear of it too. Before the start and after the end there is nothing
        // to pause.
        if (isLevelStarted && !isLevelCompleted)
        {
            eventCenter?.TriggerPaused();
        }
    }

    public void OnPaused() => pause();

    protected override void OnDestroyed()
    {
        // The timer and the event centre hold callbacks into this scene, so both are let go before
        // it disappears.
        houseKeeping();
        removeEventListeners();
    }

    private static void setActive(SceneObject? target, bool isActive) => target?.SetActive(isActive);

    private void addEventListeners() => LevelHubLinks.Add(eventCenter!, this);

    private void removeEventListeners()
    {
        // The event centre is null when the scene is destroyed before Init has reached it; then
        // there is nothing to remove.
        if (eventCenter != null)
        {
            LevelHubLinks.Remove(eventCenter, this);
        }
    }

    private void initLevelBg(LevelPosition position) =>
        BackgroundController?.Init(position.Setting, position.SettingPosition, main!.SettingsCount, false);

    private void initEnemyManager() => enemyManager?.Init(data, true, LevelCamera, isBossLevel, iteration);

    private void initTextFields()
    {
        hud!.WriteLevelNumber(currentLevel);
        // An assignment, not an addition: additions counted earlier are overwritten, and
        // OnEnemyAdded raises the number from here. With 10 in the data, two later additions make
        // 12.
        totalEnemyCount = data.enemies.count;
        updateEnemyCountText();
        updatePlayerHealthText();
    }

    private void initInstructions()
    {
        setActive(LevelInstructionsHolder, true);
        InstructionPanel.Place(data.enemies);
    }

    private void hideLevelInstructions()
    {
        // From here pause and OnFocusLost take effect, and the next confirm click means resume
        // instead of start.
        isLevelStarted = true;
        timer?.StopCountDown();
        setActive(LevelInstructionsHolder, false);
    }

    private void initGame()
    {
        hideConfirmButton();
        hideCancelButton();
        enemyManager?.BeginCreation();
        // Extra enemies that have been beaten are left out; OnExtraEnemyBeat adds to the completed
        // list. With none left, the hint stays away as well.
        List<EnemyData> extraEnemies = main!.Data.UnbeatenExtraEnemies;
        if (extraEnemies.Count > 0)
        {
            enemyManager?.AddExtraEnemies(extraEnemies);
            ExtraEnemyHint?.ShowOnce();
        }
    }

    private void showConfirmAndCancelButtons()
    {
        showConfirmButton();
        showCancelButton();
    }

    private void showConfirmButton() => setActive(ConfirmButton, true);

    private void hideConfirmButton() => setActive(ConfirmButton, false);

    private void showCancelButton() => setActive(CancelButton, true);

    private void hideCancelButton() => setActive(CancelButton, false);

    private void pause()
    {
        // A second pause under the scarecrow's prompt or the board would bring back confirm, and confirm would resume
        // play with the prompt still open.
        if (!isLevelStarted || isLevelCompleted || main!.IsPaused)
        {
            return;
        }
        // Enemies stop and the buttons appear before the flag is set. Once it is set, the guard
        // above ignores further pauses until resume clears it.
        enemyManager?.Pause();
        showConfirmAndCancelButtons();
        main!.IsPaused = true;
    }

    private void resume()
    {
        hideConfirmButton();
        hideCancelButton();
        // Cleared before the enemies move again, so that they never run while the game still
        // counts as paused.
        main!.IsPaused = false;
        enemyManager?.Resume();
    }

}
