using Quellin.Engine;

namespace quellin;

/// <summary>
/// The splash screen. From its first frame it counts down, then fades to black and goes on: to the settings on the
/// very first play, to the title on every later one.
/// </summary>
public class SplashScene : VostrelScene
{
    public const int SPLASH_SCENE_DURATION = 2;

    private EventCenter? eventCenter;

    public void OnFadeToBackCompleted()
    {
        removeFadeListener();
        Main? main = Singleton<Main>.Instance;
        if (main is { IsFirstPlay: true })
        {
            main.IsFirstPlay = false;
            GotoScene(SceneType.Settings, false);
            return;
        }
        GotoScene(SceneType.Game, false);
    }

    protected override void OnStart() => GetComponent<Timer>()?.StartCountDown(SPLASH_SCENE_DURATION, onCountDownCompleted);

    // Also when the splash goes away before its fade has finished, so that no later fade is taken for this one.
    protected override void OnDestroyed() => removeFadeListener();

    private void onCountDownCompleted()
    {
        eventCenter = EventCenter.Instance;
        eventCenter.OnFadeToBlackCompleted += OnFadeToBackCompleted;
        eventCenter.TriggerFadeToBlackStart(false);
    }

    private void removeFadeListener()
    {
        if (eventCenter != null)
        {
            eventCenter.OnFadeToBlackCompleted -= OnFadeToBackCompleted;
            eventCenter = null;
        }
    }
}
