using Quellin.Engine;

namespace quellin;

/// <summary>
/// Runs once, before the first level plays, the code that play would otherwise meet first in the middle of a level,
/// so that none of it is compiled in a playing frame: one detached copy of every template, thrown away; the atlas
/// pages of every enemy kind and of the effects, laid out; the sprite sort over a full field; the first contact;
/// the stars file's encoding; the calls of several handlers at once. One step a frame while the menus show, and what
/// is left at once while the first level loads, under its fade. A detached copy runs no hook and draws no random
/// number, and the rest works on scratch values or on the picture store: no game state is touched, so a recording
/// plays back the same.
/// </summary>
internal sealed class PlayWarmup
{
    private readonly Queue<Action> steps = new();

    private PlayWarmup(ResourceStore resources)
    {
        foreach (string path in resources.TemplatePaths.ToList())
        {
            steps.Enqueue(() => resources.BuildTemplate(path)?.Destroy());
        }
        // Asking for one picture of a folder lays out its pages (an enemy kind's own); nothing is decoded until a scene
        // asks, so the warm-up uploads no kind that a level does not show.
        foreach (IGrouping<string, string> folder in resources.SpritePathsUnder(LevelPictures.ENEMY_FOLDER)
                     .Concat(resources.SpritePathsUnder(LevelPictures.EFFECT_FOLDER)).GroupBy(path => path[..path.LastIndexOf('/')]))
        {
            steps.Enqueue(() => resources.LoadSprite(folder.First()));
        }
        steps.Enqueue(DrawListBuilder.WarmUp);
        steps.Enqueue(PhysicsWorld.WarmUp);
        steps.Enqueue(ProgressStore.WarmUp);
        steps.Enqueue(HandlerWarmup.Run);
    }

    /// <summary>Starts the steps on <paramref name="main"/>, one a frame while no level is on.</summary>
    public static void Start(Main main)
    {
        PlayWarmup warmup = main.Host.Services.GetOrAdd(() => new PlayWarmup(main.Host.Resources));
        main.StartRoutine(warmup.stepsInMenus(main));
    }

    /// <summary>While a level loads: the steps not yet run.</summary>
    public static void Finish(Scene scene)
    {
        if (scene.Name == nameof(SceneType.Level))
        {
            scene.Host.Services.GetOrAdd(() => new PlayWarmup(scene.Host.Resources)).runAll();
        }
    }

    private IEnumerator<Wait> stepsInMenus(Main main)
    {
        while (steps.Count > 0)
        {
            yield return Wait.NextFrame;
            if (main.CurrentScene != SceneType.Level && !main.IsChangingScene && steps.TryDequeue(out Action? step))
            {
                step();
            }
        }
    }

    private void runAll()
    {
        while (steps.TryDequeue(out Action? step))
        {
            step();
        }
    }
}
