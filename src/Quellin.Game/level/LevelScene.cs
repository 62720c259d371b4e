using System.Globalization;
using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// Runs one level: sets up the background, the enemy manager and the head-up texts, shows the instructions,
/// keeps the enemy count and the player's health, ends the level once, and drives the level's side of the
/// tic-tac-toe mini-game.
/// </summary>
public class LevelScene : VostrelScene
{
    public const int TIC_TAC_TOE_LEVEL_INDEX = 27;
    public const string INSTRUCTIONS_PATH = "ui/instructions/";
    public const string INSTRUCTION_HOLDER_PATH = "Canvas/instructions";
    public const string RIBBON_PATH = "images/ribbons/";
    public const string STARS_PATH = "effects/stars02";
    public const string SKULLS_PATH = "effects/skulls03";
    public const string EFFECTS_HOLDER_PATH = "sprite-holder/effects-holder";
    public const int SHOW_UI_DELAY = 5;
    public const int SHOW_END_CONFIRM_DELAY = 2;
    public const int LEVEL_THOUSAND_FONT_SIZE = 76;
    public const int LEVEL_TEN_THOUSAND_FONT_SIZE = 64;
    public const int ENEMY_HUNDRED_FONT_SIZE = 64;
    public const int ENEMY_THOUSAND_FONT_SIZE = 56;

    private static readonly Vector2 InstructionsSize = new(1024f, 1024f);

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

    public ExtraEnemyHint? ExtraEnemyHint;

    private EventCenter? eventCenter;
    private Timer? timer;
    private EnemyManager? enemyManager;
    private Main? main;
    private LevelData data;
    private int totalEnemyCount;
    private int playerHealth;
    private int initPlayerHealth;
    private bool isLevelStarted;
    private bool isLevelCompleted;
    private bool isBossLevel;
    private bool isTicTacToeActive;
    private int currentLevel;
    private int iteration;
    private SceneObject? boardEffect;

    public bool IsInitialised => main != null;

    public int TotalEnemyCount => totalEnemyCount;

    public int PlayerHealth => playerHealth;

    public bool IsLevelStarted => isLevelStarted;

    public bool IsLevelCompleted => isLevelCompleted;

    public bool IsTicTacToeActive => isTicTacToeActive;

    public override void Init()
    {
        base.Init();
        timer = GetComponent<Timer>();
        enemyManager = GetComponent<EnemyManager>();
        eventCenter = EventCenter.Instance;
        main = Singleton<Main>.Instance
            ?? throw new InvalidOperationException("The level scene needs the application root, and none is loaded.");
        data = main.CurrentLevelData;
        LevelPosition position = main.Position;
        initLevelBg(position);
        currentLevel = position.Number;
        playerHealth = data.playerHealth;
        initPlayerHealth = data.playerHealth;
        isBossLevel = position.IsBoss;
        iteration = position.Pass;
        addEventListeners();
        initEnemyManager();
        initTextFields();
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
        GotoScene(SceneType.Game, false);
    }

    public void OnSmallConfirmClicked()
    {
        hideSmallConfirmAndCancelButtons();
        eventCenter?.TriggerTicTacToePromptCancelled();
        eventCenter?.TriggerShowTicTacToe();
    }

    public void OnSmallCancelClicked()
    {
        hideSmallConfirmAndCancelButtons();
        cancelTicTacToePrompt();
    }

    public void OnLevelIconClicked() => pause();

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
        playerHealth = Math.Max(0, playerHealth - damage);
        updatePlayerHealthText();
        if (playerHealth <= 0)
        {
            endLevel(false);
        }
    }

    public void OnFocusLost()
    {
        if (isLevelStarted && !isLevelCompleted)
        {
            eventCenter?.TriggerPaused();
        }
    }

    public void OnPaused() => pause();

    public void OnTicTacToePrompted()
    {
        if (isLevelCompleted)
        {
            return;
        }
        hideConfirmButton();
        hideCancelButton();
        timer?.StartCountDown(SHOW_END_CONFIRM_DELAY, showSmallConfirmAndCancelButtons, null);
    }

    public void OnShowTicTacToe() => showHideTicTacToe(true);

    public void OnHideTicTacToe() => showHideTicTacToe(false);

    public void OnTicTacToeWon(bool isUserWin)
    {
        boardEffect = ResourceManager.Load(isUserWin ? STARS_PATH : SKULLS_PATH, EFFECTS_HOLDER_PATH);
        showConfirmButton();
        hideCancelButton();
        // Once the level is over the board is only a game: it gives nothing.
        if (isUserWin && !isLevelCompleted)
        {
            addBonusHealth(1);
            main!.IsWonMiniGame = true;
        }
    }

    public void OnTicTacTowDraw()
    {
        showConfirmButton();
        hideCancelButton();
    }

    public void OnExtraEnemyBeat(string type)
    {
        addBonusHealth(1);
        List<string> completed = main!.Data.ExtraEnemiesCompleted;
        completed.Add(type);
        main.ExtraEnemiesCompleted = completed;
    }

    protected override void OnDestroyed()
    {
        houseKeeping();
        removeEventListeners();
    }

    private static void setText(UiText? widget, string text)
    {
        if (widget != null)
        {
            widget.Text = text;
        }
    }

    private static void setFontSize(UiText? widget, int size)
    {
        if (widget != null)
        {
            widget.FontSize = size;
        }
    }

    private static void setActive(SceneObject? target, bool isActive) => target?.SetActive(isActive);

    private static void setActive(Component? target, bool isActive) => target?.Owner.SetActive(isActive);

    private void addEventListeners()
    {
        EventCenter hub = eventCenter!;
        hub.OnEnemyAdded += OnEnemyAdded;
        hub.OnEnemyKilled += OnEnemyKilled;
        hub.OnEnemyRemoved += OnEnemyKilled;
        hub.OnEnemyDeathCompleted += OnEnemyDeathCompleted;
        hub.OnPlayerHit += OnPlayerHit;
        hub.OnFocusLost += OnFocusLost;
        hub.OnPaused += OnPaused;
        hub.OnTicTacToePrompted += OnTicTacToePrompted;
        hub.OnShowTicTacToe += OnShowTicTacToe;
        hub.OnHideTicTacToe += OnHideTicTacToe;
        hub.OnTicTacToeWon += OnTicTacToeWon;
        hub.OnTicTacToeDraw += OnTicTacTowDraw;
        hub.OnExtraEnemyBeat += OnExtraEnemyBeat;
    }

    private void removeEventListeners()
    {
        if (eventCenter == null)
        {
            return;
        }
        eventCenter.OnEnemyAdded -= OnEnemyAdded;
        eventCenter.OnEnemyKilled -= OnEnemyKilled;
        eventCenter.OnEnemyRemoved -= OnEnemyKilled;
        eventCenter.OnEnemyDeathCompleted -= OnEnemyDeathCompleted;
        eventCenter.OnPlayerHit -= OnPlayerHit;
        eventCenter.OnFocusLost -= OnFocusLost;
        eventCenter.OnPaused -= OnPaused;
        eventCenter.OnTicTacToePrompted -= OnTicTacToePrompted;
        eventCenter.OnShowTicTacToe -= OnShowTicTacToe;
        eventCenter.OnHideTicTacToe -= OnHideTicTacToe;
        eventCenter.OnTicTacToeWon -= OnTicTacToeWon;
        eventCenter.OnTicTacToeDraw -= OnTicTacTowDraw;
        eventCenter.OnExtraEnemyBeat -= OnExtraEnemyBeat;
    }

    private void initLevelBg(LevelPosition position) =>
        BackgroundController?.Init(position.Setting, position.SettingPosition, main!.SettingsCount, false);

    private void initEnemyManager() => enemyManager?.Init(data, true, LevelCamera, isBossLevel, iteration);

    private void initTextFields()
    {
        if (currentLevel >= 10000)
        {
            setFontSize(LevelNumberText, LEVEL_TEN_THOUSAND_FONT_SIZE);
            setFontSize(LevelNumberShadowText, LEVEL_TEN_THOUSAND_FONT_SIZE);
        }
        else if (currentLevel >= 1000)
        {
            setFontSize(LevelNumberText, LEVEL_THOUSAND_FONT_SIZE);
            setFontSize(LevelNumberShadowText, LEVEL_THOUSAND_FONT_SIZE);
        }
        string level = currentLevel.ToString(CultureInfo.InvariantCulture);
        setText(LevelNumberText, level);
        setText(LevelNumberShadowText, level);
        totalEnemyCount = data.enemies.count;
        updateEnemyCountText();
        updatePlayerHealthText();
    }

    private void initInstructions()
    {
        setActive(LevelInstructionsHolder, true);
        SceneObject? panel = ResourceManager.Load(INSTRUCTIONS_PATH + data.enemies.type, INSTRUCTION_HOLDER_PATH);
        if (panel == null)
        {
            return;
        }
        panel.GetComponent<InstructionPanel>()?.Show(data.enemies);
        panel.Transform.LocalScale = Vector3.One;
        UiRect? rect = panel.GetComponent<UiRect>();
        if (rect != null)
        {
            rect.SizeDelta = InstructionsSize;
        }
    }

    private void hideLevelInstructions()
    {
        isLevelStarted = true;
        timer?.StopCountDown();
        setActive(LevelInstructionsHolder, false);
    }

    private void initGame()
    {
        hideConfirmButton();
        hideCancelButton();
        enemyManager?.BeginCreation();
        var extraEnemies = new List<EnemyData>();
        List<string> completed = main!.Data.ExtraEnemiesCompleted;
        foreach (EnemyData extra in main.Data.ExtraEnemyData)
        {
            if (!completed.Contains(extra.type))
            {
                extraEnemies.Add(extra);
            }
        }
        if (extraEnemies.Count > 0)
        {
            enemyManager?.AddExtraEnemies(extraEnemies);
            ExtraEnemyHint?.ShowOnce();
        }
    }

    private void updatePlayerHealthText() => playerHealthUI?.UpdateHealth(playerHealth);

    private void updateEnemyCountText()
    {
        if (EnemyCountText == null)
        {
            return;
        }
        // Sizes only ever step down: a count that falls below 100 or 1000 keeps the smaller size.
        if (totalEnemyCount < 0)
        {
            totalEnemyCount = 0;
        }
        else if (totalEnemyCount >= 1000)
        {
            setFontSize(EnemyCountText, ENEMY_THOUSAND_FONT_SIZE);
            setFontSize(EnemyCountShadowText, ENEMY_THOUSAND_FONT_SIZE);
        }
        else if (totalEnemyCount >= 100 && EnemyCountText.FontSize != ENEMY_THOUSAND_FONT_SIZE)
        {
            setFontSize(EnemyCountText, ENEMY_HUNDRED_FONT_SIZE);
            setFontSize(EnemyCountShadowText, ENEMY_HUNDRED_FONT_SIZE);
        }
        string count = totalEnemyCount.ToString(CultureInfo.InvariantCulture);
        setText(EnemyCountText, count);
        setText(EnemyCountShadowText, count);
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

    private void showSmallConfirmAndCancelButtons()
    {
        setActive(SmallConfirmButton, true);
        setActive(SmallCancelButton, true);
    }

    private void hideSmallConfirmAndCancelButtons()
    {
        setActive(SmallConfirmButton, false);
        setActive(SmallCancelButton, false);
    }

    private void pause()
    {
        // A second pause under the scarecrow's prompt or the board would bring back confirm, and confirm would resume
        // play with the prompt still open.
        if (!isLevelStarted || isLevelCompleted || main!.IsPaused)
        {
            return;
        }
        enemyManager?.Pause();
        showConfirmAndCancelButtons();
        main!.IsPaused = true;
    }

    private void resume()
    {
        hideConfirmButton();
        hideCancelButton();
        main!.IsPaused = false;
        enemyManager?.Resume();
    }

    private void endLevel(bool isUserWin)
    {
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
        eventCenter?.TriggerLevelCompleted(isUserWin);
        showEffects(isUserWin);
        if (isUserWin)
        {
            showRibbon();
        }
        timer?.StartCountDown(SHOW_END_CONFIRM_DELAY, showConfirmButton, null);
    }

    private void showEffects(bool isUserWin)
    {
        if (isUserWin && playerHealth < initPlayerHealth)
        {
            return;
        }
        ResourceManager.Load(isUserWin ? STARS_PATH : SKULLS_PATH, EFFECTS_HOLDER_PATH);
    }

    private void showRibbon()
    {
        if (Ribbon != null)
        {
            Ribbon.Sprite = (Owner.Host ?? EngineHost.Current)?.Resources.LoadSprite(RIBBON_PATH + (isBossLevel ? data.setting : data.enemies.type));
        }
        setActive(Ribbon, true);
        string level = currentLevel.ToString(CultureInfo.InvariantCulture);
        setText(RibbonText, level);
        setText(RibbonTextShadow, level);
        setActive(RibbonLocationText, false);
        setActive(RibbonLocationTextShadow, false);
        setActive(RibbonText, true);
        setActive(RibbonTextShadow, true);
    }

    private void cancelTicTacToePrompt()
    {
        eventCenter?.TriggerTicTacToePromptCancelled();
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
        setActive(TicTacToeGame, isActive);
        if (isActive)
        {
            enemyManager?.Hide();
        }
        else
        {
            if (boardEffect.IsAlive())
            {
                boardEffect.Destroy();
            }
            boardEffect = null;
            enemyManager?.Show();
            showConfirmButton();
        }
        showCancelButton();
    }

    private void addBonusHealth(int amount)
    {
        playerHealth += amount;
        updatePlayerHealthText();
        playerHealthUI?.PlayBonusHealthAnimation(amount);
    }

    private void houseKeeping() => timer?.StopTimer();
}
