/*
 * Covers the screen before a scene change: Main raises OnFadeToBlackStart and unloads the old
 * scene when the completion comes back through the hub. Each start builds a new overlay from the
 * template and runs fadeOut as a routine that advances once per wait.
 */
using Quellin.Engine;

namespace quellin;

/// <summary>
/// On request through the hub, puts a black overlay over the screen, raises its opacity step by step and announces
/// when the fade is complete. The steps are in single precision: the completion falls on the ninth step, at 0.9 s.
/// </summary>
public class FadeToBlack : Component
{
    private const float STEP_SECONDS = 0.1f;
    private const float END_MARGIN = 0.1f;

    public float START_ALPHA;
    /// <summary>
    /// Limits the step counter and so the length of the fade; the opacity itself is not compared
    /// with it.
    /// </summary>
    public float END_ALPHA = 1f;
    public string TEMPLATE_PATH = "ui/panels/fade-to-black-canvas";

    private SceneObject? canvasObject;
    private UiGroup? opacityGroup;
    private EventCenter? eventCenter;
    private readonly float delayIncrement = 0.1f;

    public void OnFadeToBlackStart(bool isDestroyedOnComplete) => startFadeToBlack(isDestroyedOnComplete);

    public void OnHideFadeToBlack()
    {
        if (opacityGroup != null)
        {
            opacityGroup.Alpha = START_ALPHA;
        }
    }

    protected override void OnCreated()
    {
        eventCenter = EventCenter.Instance;
        eventCenter.OnHideFadeToBlack += OnHideFadeToBlack;
        eventCenter.OnFadeToBlackStart += OnFadeToBlackStart;
    }

    protected override void OnDestroyed()
    {
        if (eventCenter != null)
        {
            eventCenter.OnHideFadeToBlack -= OnHideFadeToBlack;
            eventCenter.OnFadeToBlackStart -= OnFadeToBlackStart;
        }
    }

    private void startFadeToBlack(bool isDestroyedOnComplete)
    {
        canvasObject = Host.Resources.BuildTemplate(TEMPLATE_PATH);
        canvasObject?.Transform.SetParent(Transform, keepWorldPlacement: true);
        // If the template or its group is missing, the routine still runs and announces completion
        // on time, so a waiting scene change does not hang.
        opacityGroup = canvasObject?.GetComponent<UiGroup>();
        if (opacityGroup != null)
        {
            opacityGroup.Alpha = START_ALPHA;
        }
        StartRoutine(fadeOut(isDestroyedOnComplete));
    }

    private IEnumerator<Wait> fadeOut(bool isDestroyedOnComplete)
    {
        float step = 0f;
        while (step <= END_ALPHA)
        {
            if (opacityGroup != null)
            {
                // Adds the growing step to the present opacity, so the values are running sums:
                // from 0 they go 0, 0.1, 0.3, 0.6 and reach about 1 on the fifth pass, 0.4 s in.
                opacityGroup.Alpha += step;
            }
            // Ten additions of 0.1f give slightly more than 1, which would end the loop without
            // any completion. Snapping at about 0.9 prevents that and makes the equality test
            // below exact.
            if (step > END_ALPHA - END_MARGIN)
            {
                step = END_ALPHA;
            }
            if (step == END_ALPHA)
            {
                if (isDestroyedOnComplete)
                {
                    canvasObject?.Destroy();
                }
                // Handlers run inside this call, after the overlay has been destroyed if that was
                // asked for. The next increment takes step past END_ALPHA, so this is raised once
                // per fade.
                eventCenter?.TriggerFadeToBlackCompleted();
            }
            yield return Wait.Seconds(STEP_SECONDS);
            step += delayIncrement;
        }
    }
}
