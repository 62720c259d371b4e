/*
 * Loads a scene in a host whose backend only pretends to load textures, and counts the steps until
 * the load reports done. The scene reaches its textures in four ways: a sprite, an animation key,
 * an inactive panel and a Preload call from the Built event. SlowTextures notes each request and
 * stays busy for a set number of frames.
 */
namespace Quellin.Engine.Tests;

/// <summary>
/// A scene's load is done once the window has its textures: those its objects show, those their animations swap in
/// and those asked for ahead.
/// </summary>
public sealed class ScenePreloadTests
{
    private static readonly Texture Sky = new("sky.png", 10, 10);
    private static readonly Texture Enemy = new("enemy.png", 10, 10);
    private static readonly Texture Panel = new("panel.png", 10, 10);
    private static readonly Texture Blink = new("blink.png", 10, 10);

    [Fact]
    public void A_load_waits_for_the_textures_of_its_scene_its_animations_and_those_preloaded_when_it_is_built()
    {
        var backend = new SlowTextures(framesPerLoad: 3);
        using HeadlessHost host = TestHost.WithMainScene(_ => { });
        host.Backend = backend;
        host.Scenes.Register("level", scene =>
        {
            SceneObject sky = scene.CreateObject("sky");
            sky.AddComponent(new SpriteRenderer { Sprite = Sprite.Whole("sky", Sky) });
            // The blink texture is reachable only through the clip's key at 0.5 s, not through
            // what the renderer shows at first.
            sky.AddComponent(new Animator { Controller = new AnimatorController().State("blink", new AnimationClip(1f, loop: true).SpriteKey(0.5f, Sprite.Whole("blink", Blink))) });
            SceneObject panel = scene.CreateObject("panel");
            panel.AddComponent(new UiImage { Sprite = Sprite.Whole("panel", Panel) });
            // An inactive object still counts, so showing the panel later needs no wait.
            panel.SetActive(false);
        });
        host.Scenes.Built += scene => scene.Preload(Enemy);

        SceneOperation load = host.Scenes.LoadAdditive("level");
        int frames = 0;
        // The cap of 20 turns a load that never ends into a failed assertion instead of a hang.
        while (!load.IsDone && frames < 20)
        {
            host.Step();
            frames++;
        }

        Assert.True(load.IsDone);
        // Sorting leaves the order of requests open, but a texture asked for twice would fail.
        Assert.Equal(["blink.png", "enemy.png", "panel.png", "sky.png"], backend.Asked.Select(static t => t.FilePath).Order());
        Assert.All(backend.Asked, texture => Assert.Same(host.Scenes.GetLoaded("level"), backend.Owner));
        // The textures need three presents, and the load may take one or two frames more.
        Assert.InRange(frames, 4, 5);
    }

    /// <summary>A window whose textures take some frames to load after they are asked for.</summary>
    private sealed class SlowTextures(int framesPerLoad) : IHostBackend
    {
        private int busy;

        public List<Texture> Asked { get; } = [];

        public Scene? Owner { get; private set; }

        public bool IsLoadingTextures => busy > 0;

        public void PollInput(EngineHost host)
        {
        }

        public void Present(EngineHost host) => busy = Math.Max(0, busy - 1);

        public void Preload(Scene owner, Texture texture)
        {
            Owner = owner;
            Asked.Add(texture);
            // Each request restarts the count instead of adding to it, so four textures asked for
            // in one frame take three presents, not twelve.
            busy = framesPerLoad;
        }
    }
}
