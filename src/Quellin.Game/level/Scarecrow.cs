using Quellin.Engine;

namespace quellin;

/// <summary>
/// A fixed target of the level scene. At the mini-game level, until the mini-game has been won, beating it
/// pauses the level and offers the tic-tac-toe board; everywhere else, and once the level has ended, it is inert scenery.
/// </summary>
public class Scarecrow : Enemy
{
    public const string ACTIVE_ANIMATION_PARAMETER = "IsActive";

    /// <summary>The level's enemy manager, told what each gesture on the scarecrow did; set in the scene.</summary>
    public EnemyManager? Manager;

    protected InputManager? inputManager;
    private EventCenter? eventCenter;

    public bool IsActive => eventCenter != null;

    public override void Kill()
    {
        ui?.Kill();
        EventCenter.Instance.TriggerPaused();
        EventCenter.Instance.TriggerTicTacToePrompted();
    }

    public void OnHit(InputType type, SceneObject target)
    {
        if (IsActive && target == Owner)
        {
            // Inside an enemy "Gesture" names its own gesture, so the bare report of Gesture.Bare is spelt out.
            Gesture gesture = inputManager?.CurrentGesture ?? new(type, target, 0, Host.Time.Clock, default);
            HitOutcome outcome = Hit(type);
            Manager?.Answer(gesture, this, outcome);
        }
    }

    public void OnTicTacToePromptCancelled() => Owner.Destroy();

    public void OnLevelCompleted(bool isUserWin)
    {
        leavePlay();
        ui?.SetParameter(ACTIVE_ANIMATION_PARAMETER, false);
    }

    protected override void OnCreated()
    {
        Main? main = Singleton<Main>.Instance;
        if (main == null
            || !main.Position.IsMiniGameLevel
            || main.CurrentScene != SceneType.Level
            || main.IsWonMiniGame)
        {
            return;
        }
        Init(main.Data.ScarecrowData);
        inputManager = GetComponent<InputManager>();
        if (inputManager != null)
        {
            inputManager.TargetCamera = Host.MainCamera;
            inputManager.OnHit += OnHit;
        }
        ui?.SetParameter(ACTIVE_ANIMATION_PARAMETER, true);
        eventCenter = EventCenter.Instance;
        eventCenter.OnTicTacToePromptCancelled += OnTicTacToePromptCancelled;
        eventCenter.OnLevelCompleted += OnLevelCompleted;
    }

    protected override void OnDestroyed() => leavePlay();

    private void leavePlay()
    {
        if (eventCenter != null)
        {
            eventCenter.OnTicTacToePromptCancelled -= OnTicTacToePromptCancelled;
            eventCenter.OnLevelCompleted -= OnLevelCompleted;
            eventCenter = null;
        }
        if (inputManager.IsAlive())
        {
            inputManager.OnHit -= OnHit;
        }
    }
}
