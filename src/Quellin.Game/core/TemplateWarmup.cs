using Quellin.Engine;

namespace quellin;

/// <summary>
/// While the first level of a run loads, under its fade, builds one detached copy of every template and throws it
/// away, so that the code that builds enemies, effects and panels has run once before play and none of it is
/// compiled in a playing frame. A detached copy runs no hook and draws no random number.
/// </summary>
internal sealed class TemplateWarmup
{
    private bool isDone;

    public static void Build(Scene scene)
    {
        if (scene.Name != nameof(SceneType.Level))
        {
            return;
        }
        TemplateWarmup warmup = scene.Host.Services.GetOrAdd(() => new TemplateWarmup());
        if (warmup.isDone)
        {
            return;
        }
        warmup.isDone = true;
        ResourceStore resources = scene.Host.Resources;
        foreach (string path in resources.TemplatePaths.ToList())
        {
            resources.BuildTemplate(path)?.Destroy();
        }
    }
}
