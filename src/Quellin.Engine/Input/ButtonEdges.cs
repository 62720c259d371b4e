namespace Quellin.Engine;

/// <summary>
/// Turns what a backend saw of one button since the last frame (how often it went down, whether it is down now) into
/// one state per frame, so that no press is lost: a press and release between two frames become a press in this
/// frame and a release in the next. Changes wait in order and come out one a frame.
/// </summary>
public sealed class ButtonEdges
{
    private readonly Queue<bool> pending = new();
    private bool latest;

    /// <summary>The state handed to the frame being stepped.</summary>
    public bool Down { get; private set; }

    /// <summary>Takes what happened since the last frame and returns the state for this one.</summary>
    public bool Next(int presses, bool downNow)
    {
        for (int i = 0; i < presses; i++)
        {
            if (latest)
            {
                Enqueue(false);
            }
            Enqueue(true);
        }
        if (downNow != latest)
        {
            Enqueue(downNow);
        }
        if (pending.Count > 0)
        {
            Down = pending.Dequeue();
        }
        return Down;
    }

    private void Enqueue(bool down)
    {
        pending.Enqueue(down);
        latest = down;
    }
}
