using Quellin.Engine;

namespace quellin;

/// <summary>
/// The one way game code drives the animation state machine on its object: it sets named parameters and jumps
/// to named states, at once or after a short delay counted by the object's <see cref="Timer"/>.
/// </summary>
public sealed class AnimationPlayer : Component
{
    public float delayTime = 1f;

    public float delayIncrement = 0.2f;

    private Animator? animator;
    private Timer? timer;

    /// <summary>Looks up the state machine and the timer on the same object; safe to repeat.</summary>
    public void Init()
    {
        animator = GetComponent<Animator>();
        timer = GetComponent<Timer>();
    }

    /// <summary>
    /// Sets the boolean parameter at once. The machine reports no animation's end, so <paramref name="endedEvent"/>,
    /// <paramref name="isResetOnComplete"/> and <paramref name="callback"/> are taken for the callers' sake and not
    /// acted on: callers clear their parameters themselves.
    /// </summary>
    public void SetParameter(string param, string endedEvent, bool value, bool isResetOnComplete, Action? callback) =>
        animator?.SetBool(param, value);

    public void SetParameter(string param, int value) => animator?.SetInt(param, value);

    public void SetParameter(string param, float value) => animator?.SetFloat(param, value);

    /// <summary>Jumps to the state named <paramref name="clip"/> now unless delayed, and in either case again after the delay.</summary>
    public void Play(string clip, bool isDelayed)
    {
        if (!isDelayed)
        {
            animator?.Play(clip);
        }
        playAnimationDelayed(clip);
    }

    protected override void OnCreated() => Init();

    private void playAnimationDelayed(string clip)
    {
        if (timer == null)
        {
            Log.Warning($"'{Name}' has no Timer, so '{clip}' cannot be played after a delay.");
            return;
        }
        timer.StartTimer((int)(delayTime * delayIncrement * 10f), () => animator?.Play(clip));
    }
}
