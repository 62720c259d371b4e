using Quellin.Engine;

namespace quellin;

/// <summary>
/// Answers a press on a cell that cannot be played, taken or locked by the result, as a wrong gesture is answered:
/// the cell's mark shakes and the soft knock sounds. Only the display answers; the cell stays out of play and no
/// move is made.
/// </summary>
public class CellKnock : Component, IFrameHook
{
    public TicTacToeUI? Board;

    /// <summary>The wrong gesture's sound, when sound effects are on.</summary>
    public AudioSource? Sound;

    private UiRect? shaken;
    private float shakeAge;

    /// <summary>The presses answered so far, for tests and tools.</summary>
    public int Answered { get; private set; }

    void IFrameHook.OnFrame()
    {
        InputState input = Host.Input;
        if (input.PointerPressedThisFrame && cellUnder(input) is UiButton cell && !cell.IsClickable)
        {
            knock(cell);
        }
        shake(Host.Time.Delta);
    }

    protected override void OnDisable() => stopShake();

    private UiButton? cellUnder(InputState input)
    {
        foreach (GameRow row in Board?.Rows ?? [])
        {
            foreach (UiButton cell in row.Columns)
            {
                if (cell.Owner.ActiveInHierarchy && cell.GetComponent<UiRect>() is UiRect rect && rect.ScreenRect.Contains(input.PointerPosition))
                {
                    return cell;
                }
            }
        }
        return null;
    }

    private void knock(UiButton cell)
    {
        Answered++;
        stopShake();
        shaken = cell.GetComponent<UiRect>();
        shakeAge = 0f;
        if (Sound != null && Singleton<Main>.Instance is { IsFxOn: true })
        {
            Sound.Play();
        }
    }

    private void shake(float delta)
    {
        if (shaken == null)
        {
            return;
        }
        shakeAge += delta;
        if (shakeAge >= WrongGesture.SHAKE_SECONDS)
        {
            stopShake();
            return;
        }
        float left = 1f - (shakeAge / WrongGesture.SHAKE_SECONDS);
        shaken.AnimatedRotation = MathF.Sin(shakeAge / WrongGesture.SHAKE_SECONDS * MathF.PI * 6f) * WrongGesture.SHAKE_DEGREES * left;
    }

    private void stopShake()
    {
        if (shaken != null)
        {
            shaken.AnimatedRotation = 0f;
        }
        shaken = null;
    }
}
