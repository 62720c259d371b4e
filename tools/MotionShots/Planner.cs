namespace Quellin.MotionShots;

/// <summary>Frames to picture, planned ahead: "k frames after now", each with its caption.</summary>
internal sealed class Planner(Film film)
{
    private readonly SortedDictionary<long, string> planned = [];

    public bool IsEmpty => planned.Count == 0;

    /// <summary>Plans pictures the given numbers of frames after the frame under way (1 is the next frame).</summary>
    public void After(long now, string what, params int[] frames)
    {
        foreach (int k in frames)
        {
            planned.TryAdd(now + k, $"{what} +{k}");
        }
    }

    /// <summary>Call after every frame: asks for the next frame's picture if one is planned.</summary>
    public void OnFrameDone(long frame)
    {
        if (planned.Remove(frame + 1, out string? caption))
        {
            film.Shoot(caption);
        }
    }
}
