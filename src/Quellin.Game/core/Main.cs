using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// The application root, on the root object of the main scene. It starts the game, is the façade of the settings and
/// progress (the setters of persisted values save at once), carries out every scene change, decides when the ad scene
/// comes before a level, and deals with ads, purchases and the deep-link start.
/// </summary>
public partial class Main : Singleton<Main>, IFocusHook
{
    public const string SCENE_SUFFIX = "Scene";
    public const string JSON_PATH = "data/game";
    public const string DATA_FILE_NAME = "/user-data";
    public const int LEVELS_PER_AD = 4;

    private const string APPLE_STORE = "apple";
    private const string GOOGLE_STORE = "google";
    private const string REMOVE_ADS_PRODUCT = "remove_ads";
    private const int RATE_EVERY_LEVELS = 3;

    public bool IsUsingBranch = true;

    private EventCenter? eventCenter;
    private GameData data = null!;
    private string dataUrl = "";
    private UserDataStore? userDataStore;
    private SceneController? sceneController;
    private AudioManager? audioManager;
    private ResourceManager? resourceManager;
    private EngineAdController? engineAdController;
    private AdMobAdController? adMobAdController;
    private PurchaseController? purchaseController;
    private SceneType currentScene = SceneType.None;
    private SceneType previousScene = SceneType.None;
    private Vector3 cameraStartPos;
    private bool isPaused;
    private bool isFirstGameSceneChange = true;
    private int levelsCompleted;
    private bool isChangingScene;

    /// <summary>The current time as a file time: 100-nanosecond intervals since 1601-01-01 00:00 UTC.</summary>
    public long NowFileTime => host.App.WallClock.GetUtcNow().UtcDateTime.ToFileTimeUtc();

    /// <summary>Why start-up stopped (the game data file could not be read), or null.</summary>
    public string? StartupError { get; private set; }

    public GameData Data => data;

    /// <summary>settings.json: the settings kept outside the user record. Read at start-up, before the splash.</summary>
    public SettingsFile Settings { get; private set; } = null!;

    /// <summary>The user data file; its notice tells the player when progress cannot be saved.</summary>
    public UserDataStore? UserDataStore => userDataStore;

    public SceneType CurrentScene => currentScene;

    /// <summary>From a scene request until the new scene has been initialised.</summary>
    public bool IsChangingScene => isChangingScene;

    /// <summary>Where the level scene leads once a level is over: the rate scene every third level until the game is rated.</summary>
    public SceneType PostLevelScene =>
        data.IsReplay ? SceneType.Map : data.IsGameRated ? SceneType.Game : (CurrentLevel - 1) % RATE_EVERY_LEVELS == 0 ? SceneType.Rate : SceneType.Game;

    public LevelData CurrentLevelData => data.CurrentLevelData;

    /// <summary>The level played; the properties below read it, so they agree whatever the record holds.</summary>
    public LevelPosition Position => data.Position;

    public int CurrentLevel => Position.Number;

    public int CurrentLevelIndex => Position.Index;

    public int SettingsCount => data.SettingsCount;

    public int Iteration => Position.Pass;

    public bool IsBossLevel => Position.IsBoss;

    public EnemyData RandomEnemy => data.RandomEnemy;

    public string RateAppLink => data.GetRateAppLink(isIos ? APPLE_STORE : GOOGLE_STORE);

    /// <summary>For tools and tests that must reach the ad screen: the next Play from the title brings it, once.</summary>
    public bool IsAdAtNextPlay { get; set; }

    private EngineHost host => Host;

    /// <summary>
    /// One change at a time: a request that comes while a change is still under way (an ad's callback beside the ad
    /// screen's own close, say) is dropped with a log line, so no screen is loaded twice.
    /// </summary>
    public void OnChangeScene(SceneType type, bool isFadedOut)
    {
        if (isChangingScene)
        {
            Log.Message($"The request for {type} is ignored: the change to {currentScene} is still under way.");
            return;
        }
        isChangingScene = true;
        isPaused = false;
        type = afterSplash(type);
        if (type is not (SceneType.Level or SceneType.Ad))
        {
            data.ChooseSaved();
        }
        if (type == SceneType.Level && currentScene is SceneType.Game or SceneType.Map)
        {
            bool isAdDue = IsAdAtNextPlay || getIsVideoAvailable();
            IsAdAtNextPlay = false;
            // A player who bought ad removal never waits on the ad screen.
            type = isAdDue && !data.IsAdFree ? SceneType.Ad : SceneType.Level;
        }
        previousScene = currentScene;
        currentScene = type;
        if (previousScene == SceneType.None)
        {
            loadScene(type);
            return;
        }
        if (isFadedOut && host.FindComponent<FadeToBlack>() == null)
        {
            // Waiting for a fade that nothing answers would hold this change, and every later one, for good.
            Log.Warning($"The change to {type} asks for a fade, but no fade overlay is loaded; it goes on without the fade.");
            isFadedOut = false;
        }
        if (!isFadedOut)
        {
            unloadPreviousScene();
            return;
        }
        eventCenter!.OnFadeToBlackCompleted += OnFadeToBlackCompleted;
        eventCenter.TriggerFadeToBlackStart(false);
    }

    public void OnFadeToBlackCompleted()
    {
        eventCenter!.OnFadeToBlackCompleted -= OnFadeToBlackCompleted;
        unloadPreviousScene();
    }

    public void OnLevelCompleted(bool isUserWin)
    {
        levelsCompleted++;
        // An earlier level played again from the map never moves the saved level.
        if (isUserWin && !data.IsReplay)
        {
            data.IncrementLevel();
            saveData();
        }
    }

    /// <summary>Writes the user record and settings.json now, as before the program ends.</summary>
    public void SaveAll()
    {
        saveData();
        Settings.Save();
    }

    protected override void OnCreated() => init();

    void IFocusHook.OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
        {
            eventCenter?.TriggerFocusLost();
        }
    }

    protected override void OnDestroyed() => removeEventListeners();

    private void init()
    {
        cameraStartPos = Host.MainCamera?.Transform.Position ?? Vector3.Zero;
        sceneController = GetComponent<SceneController>();
        audioManager = GetComponent<AudioManager>();
        resourceManager = GetComponent<ResourceManager>();
        engineAdController = GetComponent<EngineAdController>();
        adMobAdController = GetComponent<AdMobAdController>();
        purchaseController = GetComponent<PurchaseController>();
        addEventListeners();
        try
        {
            initData();
        }
        catch (GameDataFileException e)
        {
            StartupError = e.Message;
            Log.Error(e.Message);
            return;
        }
        if (IsUsingBranch)
        {
            initBranch();
        }
    }

    private void addEventListeners()
    {
        eventCenter = EventCenter.Instance;
        eventCenter.OnChangeScene += OnChangeScene;
        eventCenter.OnLevelCompleted += OnLevelCompleted;
        eventCenter.OnVideoAdStarted += OnVideoAdStarted;
        eventCenter.OnPurchaseSuccess += OnPurchaseSuccess;
        host.Scenes.Built += LevelPictures.Preload;
        host.Scenes.Built += PlayWarmup.Finish;
        host.Scenes.Built += LevelSounds.Prepare;
        PlayWarmup.Start(this);
    }

    private void removeEventListeners()
    {
        if (eventCenter == null)
        {
            return;
        }
        eventCenter.OnChangeScene -= OnChangeScene;
        eventCenter.OnLevelCompleted -= OnLevelCompleted;
        eventCenter.OnVideoAdStarted -= OnVideoAdStarted;
        eventCenter.OnPurchaseSuccess -= OnPurchaseSuccess;
        eventCenter.OnFadeToBlackCompleted -= OnFadeToBlackCompleted;
        if (Owner.Host is EngineHost engine)
        {
            engine.Scenes.Built -= LevelPictures.Preload;
            engine.Scenes.Built -= PlayWarmup.Finish;
            engine.Scenes.Built -= LevelSounds.Prepare;
        }
    }

    private void initData()
    {
        data = new GameData(GameDataFile.Load(host.Resources, JSON_PATH), host.Chance);
        dataUrl = host.App.DataFolder + DATA_FILE_NAME;
        userDataStore = new UserDataStore(dataUrl);
        Settings = SettingsFile.Of(host);
        loadData();
    }

    private void loadData()
    {
        Log.Message("dataUrl = " + dataUrl);
        UserData userData = userDataStore!.Load(out bool isFirstLoad);
        onDataLoaded(userData, isFirstLoad);
    }

    private void onDataLoaded(UserData userData, bool isFirstLoad)
    {
        data.SetUserData(userData);
        loadProgress();
        initAds();
        initPurchases();
        eventCenter!.TriggerAppInitialized();
        eventCenter.TriggerChangeScene(SceneType.Splash, false);
    }

    // A record the file gives back while saves are held back is played on instead, and nothing is written over it.
    private void saveData()
    {
        if (userDataStore == null)
        {
            return;
        }
        if (userDataStore.Recover() is UserData recovered)
        {
            data.SetUserData(recovered);
            return;
        }
        userDataStore.Save(UserData.Clone(data.User));
    }

    private void loadScene(SceneType target)
    {
        currentScene = target;
        sceneController?.StartRoutine(sceneController.loadSubScene(target, onSceneLoaded));
    }

    private void unloadPreviousScene() => sceneController?.StartRoutine(sceneController.unloadSubScene(previousScene, onSceneUnloaded));

    private void onSceneUnloaded(bool isComplete) => loadScene(currentScene);

    private void onSceneLoaded(bool isComplete)
    {
        isChangingScene = false;
        resetCameraPosition();
        VostrelScene? scene = host.Find(currentScene + SCENE_SUFFIX)?.GetComponent<VostrelScene>();
        if (scene == null)
        {
            return;
        }
        scene.Init();
        if (!data.IsAdFree)
        {
            processAdScene();
        }
    }

    private void resetCameraPosition()
    {
        Camera? camera = Host.MainCamera;
        if (currentScene != SceneType.Level && camera != null)
        {
            camera.Transform.Position = cameraStartPos;
        }
    }

    // No ad before a player has finished a few levels in this run.
    private bool getIsVideoAvailable() => levelsCompleted > 0 && levelsCompleted % LEVELS_PER_AD == 0;

}
