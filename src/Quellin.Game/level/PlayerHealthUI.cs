/*
 * Shows the player's health and turns its changes into animation parameters. UpdateHealth writes
 * the number, compares it with the last one to detect a loss, and handles the low-health look;
 * bonus and hurt displays switch themselves off through countdowns. The components are fetched in
 * OnCreated, and calls on a missing player or timer do nothing.
 */
using System.Globalization;
using Quellin.Engine;

namespace quellin;

/// <summary>The head-up display of the player's health: the number, an animated emblem and the bonus label.</summary>
public class PlayerHealthUI : Component
{
    public const string IDLE_PARAM = "IsIdle";
    public const string BONUS_RECEIVED_PARAM = "IsBonusReceived";
    public const string HEALTH_LOW_PARAM = "IsHealthLow";
    public const string HURT_PARAM = "IsHurt";
    public const int LOW_HEALTH_THRESHOLD = 1;
    public const int INTRO_DURATION = 1;
    public const int BONUS_AMOUNT_DISPLAY_DURATION = 2;
    public const int HURT_DURATION = 1;

    public UiText? PlayerHealthText;
    public UiText? PlayerHealthShadowText;
    public UiText? BonusAmountText;

    private AnimationPlayer? animationPlayer;
    private Timer? timer;
    /// <summary>
    /// The value last shown. It starts at 0, so the first update is never taken for a loss.
    /// </summary>
    private int health;
    private bool isHealthLow;

    public void UpdateHealth(int value)
    {
        // A negative value is ignored whole: text, animation and the remembered health stay as
        // they were.
        if (value < 0)
        {
            return;
        }
        string text = value.ToString(CultureInfo.InvariantCulture);
        setText(PlayerHealthText, text);
        setText(PlayerHealthShadowText, text);
        // Must run before health is overwritten, as it compares the new value with the old: 3 to 2
        // plays the hurt animation, 2 to 3 does not.
        checkForDecrementedHealth(value);
        health = value;
        if (value > LOW_HEALTH_THRESHOLD)
        {
            return;
        }
        if (value == 0)
        {
            setParameter(HEALTH_LOW_PARAM, false);
        }
        // The low look is switched on only once. Going from 1 to 0, the flag is already set, so
        // the method returns here and the look stays off.
        if (isHealthLow)
        {
            return;
        }
        isHealthLow = true;
        setParameter(HEALTH_LOW_PARAM, true);
    }

    public void PlayBonusHealthAnimation(int amount)
    {
        setParameter(BONUS_RECEIVED_PARAM, true);
        if (BonusAmountText != null)
        {
            BonusAmountText.Owner.SetActive(true);
            BonusAmountText.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
        }
        // Hides the label and ends the bonus animation together, two seconds after they began.
        startCountDown(BONUS_AMOUNT_DISPLAY_DURATION, () =>
        {
            BonusAmountText?.Owner.SetActive(false);
            setParameter(BONUS_RECEIVED_PARAM, false);
        });
    }

    /// <summary>
    /// Ends the low-health look when the level is over, for instance after a win with 1 health
    /// left; above the threshold there is nothing to switch off.
    /// </summary>
    public void GameOver()
    {
        if (health <= LOW_HEALTH_THRESHOLD)
        {
            setParameter(HEALTH_LOW_PARAM, false);
        }
    }

    protected override void OnCreated()
    {
        animationPlayer = GetComponent<AnimationPlayer>();
        timer = GetComponent<Timer>();
        startCountDown(INTRO_DURATION, () => setParameter(IDLE_PARAM, true));
    }

    private static void setText(UiText? widget, string text)
    {
        if (widget != null)
        {
            widget.Text = text;
        }
    }

    private void checkForDecrementedHealth(int newValue)
    {
        if (newValue < health)
        {
            setParameter(HURT_PARAM, true);
            startCountDown(HURT_DURATION, () => setParameter(HURT_PARAM, false));
        }
    }

    private void setParameter(string param, bool value) => animationPlayer?.SetParameter(param, "", value, true, null);

    // Each delay runs on its own, so overlapping ones neither cancel nor extend each other.
    private void startCountDown(int seconds, Action done) => timer?.StartCountDown(seconds, done, null);
}
