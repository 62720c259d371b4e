using static Raylib_cs.Raylib;

namespace Quellin.Engine.Raylib;

/// <summary>
/// Drops the frame rate while nobody is watching or playing: the window unfocused or minimised, or the game paused.
/// Input is still read every frame, and the first frame back at work runs at the full rate again.
/// </summary>
internal sealed class IdleThrottle
{
    public const int IdleFrameRate = 10;

    private readonly int activeFrameRate;
    private int current;

    /// <param name="activeFrameRate">The frame rate at work; 0 (no limit, for measuring) turns the throttle off.</param>
    public IdleThrottle(int activeFrameRate)
    {
        this.activeFrameRate = activeFrameRate;
        current = activeFrameRate;
    }

    public void Update(bool paused)
    {
        if (activeFrameRate == 0)
        {
            return;
        }
        bool idle = paused || !IsWindowFocused() || IsWindowMinimized();
        int wanted = idle ? IdleFrameRate : activeFrameRate;
        if (wanted != current)
        {
            current = wanted;
            SetTargetFPS(wanted);
        }
    }
}
