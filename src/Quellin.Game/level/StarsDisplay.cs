using Quellin.Engine;

namespace quellin;

/// <summary>
/// The rating of a won level beside the ribbon: the star slots show empty, then fill one at a time, each with a short
/// sound, and "New best" follows when the rating beats the level's best so far.
/// </summary>
public sealed class StarsDisplay : Component
{
    public const float STAR_SECONDS = 0.35f;

    /// <summary>The row of slots, shown together.</summary>
    public SceneObject? Row;

    /// <summary>The filled star of each slot, hidden until its turn.</summary>
    public SceneObject[] FilledStars = [];

    public SceneObject? NewBest;

    /// <summary>The clip each star plays, on the effect source whose turn it is.</summary>
    public string Sound = "";

    /// <summary>The stars shown so far.</summary>
    public int Shown { get; private set; }

    public void Show(int stars, bool isNewBest)
    {
        Row?.SetActive(true);
        StartRoutine(fill(stars, isNewBest));
    }

    private IEnumerator<Wait> fill(int stars, bool isNewBest)
    {
        for (int i = 0; i < Math.Min(stars, FilledStars.Length); i++)
        {
            yield return Wait.Seconds(STAR_SECONDS);
            FilledStars[i].SetActive(true);
            Shown = i + 1;
            if (Singleton<Main>.Instance is { IsFxOn: true })
            {
                Host.FindComponent<AudioManager>()?.Play(Sound, AudioGroupType.FX, false, false);
            }
        }
        if (isNewBest)
        {
            yield return Wait.Seconds(STAR_SECONDS);
            NewBest?.SetActive(true);
        }
    }
}
