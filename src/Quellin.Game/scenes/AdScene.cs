using Quellin.Engine;

namespace quellin;

/// <summary>
/// The screen that hosts a video ad before a level. It goes on to the level when the video has completed or the
/// player closes it; the close control appears a moment after the screen, so no ad can hold the player here.
/// </summary>
public class AdScene : VostrelScene
{
    /// <summary>Tenths of a second from the screen's initialisation to the close control's appearance.</summary>
    public int CloseButtonDelay = 30;

    public SceneObject? CloseButton;

    private EventCenter? eventCenter;
    private bool isLeaving;

    public override void Init()
    {
        eventCenter = EventCenter.Instance;
        eventCenter.OnVideoAdCompleted += OnVideoAdCompleted;
        Timer? timer = GetComponent<Timer>();
        if (timer == null)
        {
            showCloseButton();
            return;
        }
        timer.StartTimer(CloseButtonDelay, showCloseButton);
    }

    public void OnVideoAdCompleted(bool isSkipped) => gotoLevel();

    public void OnCloseButtonClicked() => gotoLevel();

    protected override void OnDestroyed()
    {
        if (eventCenter != null)
        {
            eventCenter.OnVideoAdCompleted -= OnVideoAdCompleted;
        }
    }

    private void showCloseButton() => CloseButton?.SetActive(true);

    // A finished video and a press on close can come in the same moment; the level is asked for once.
    private void gotoLevel()
    {
        if (isLeaving)
        {
            return;
        }
        isLeaving = true;
        GotoScene(SceneType.Level, false);
    }
}
