/*
 * Checks when TextureOwners reports a texture as released. A scene comes to own a texture by
 * drawing it or through Claim, and Update, given the loaded scenes and the latest draw list,
 * returns those whose last owner has gone. Update reads the list of the frame just drawn, so a
 * step has to come before it.
 */
namespace Quellin.Engine.Tests.Rendering;

/// <summary>Textures go once no loaded scene has drawn them; those of the main scene and of a scene on show stay.</summary>
public class TextureOwnersTests
{
    private static readonly Texture Shared = new("shared.png", 10, 10);
    private static readonly Texture Meadow = new("meadow.png", 10, 10);
    private static readonly Texture Desert = new("desert.png", 10, 10);
    private static readonly Texture Button = new("button.png", 10, 10);

    /// <summary>
    /// The object takes the texture's path as its name. The type is written Engine.Sprite because
    /// this method's name hides it here.
    /// </summary>
    private static void Sprite(Scene scene, Texture texture)
    {
        scene.CreateObject(texture.FilePath).AddComponent(new SpriteRenderer { Sprite = Engine.Sprite.Whole(texture.FilePath, texture) });
    }

    [Fact]
    public void A_scene_change_releases_what_only_the_old_scene_drew()
    {
        using HeadlessHost host = TestHost.WithMainScene(scene =>
        {
            scene.CreateObject("camera").AddComponent(new Camera());
            Sprite(scene, Button);
        });
        host.Scenes.Register("meadow", scene => { Sprite(scene, Meadow); Sprite(scene, Shared); });
        host.Scenes.Register("desert", scene => { Sprite(scene, Desert); Sprite(scene, Shared); });
        var owners = new TextureOwners();
        var released = new List<string>();
        // Updates after each single step, so that no frame's drawing is missed, and gathers the
        // releases in the order they are reported.
        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                host.Step();
                released.AddRange(owners.Update(host.Scenes, host.DrawList).Select(static t => t.FilePath));
            }
        }

        Frames(2);
        host.Scenes.LoadAdditive("meadow");
        Frames(2);
        Assert.Empty(released);

        host.Scenes.Unload("meadow");
        host.Scenes.LoadAdditive("desert");
        Frames(3);
        // shared.png is absent because the desert scene draws it too, so it still has an owner
        // when the meadow goes.
        Assert.Equal(["meadow.png"], released);

        host.Scenes.Unload("desert");
        Frames(2);
        // With the desert gone, shared.png loses its last owner. button.png stays, as the main
        // scene still draws it.
        Assert.Equal(["meadow.png", "desert.png", "shared.png"], released);
    }

    [Fact]
    public void A_texture_claimed_ahead_stays_until_its_scene_goes_though_never_drawn()
    {
        using HeadlessHost host = TestHost.WithMainScene(scene => scene.CreateObject("camera").AddComponent(new Camera()));
        host.Scenes.Register("meadow", scene => Sprite(scene, Meadow));
        var owners = new TextureOwners();
        var released = new List<string>();
        host.Scenes.LoadAdditive("meadow");
        host.Step();
        // The scene must already be loaded, as the claim is tied to the scene object. No sprite
        // uses the desert texture, so this claim is all that holds it.
        owners.Claim(host.Scenes.GetLoaded("meadow")!, Desert);

        for (int i = 0; i < 3; i++)
        {
            host.Step();
            released.AddRange(owners.Update(host.Scenes, host.DrawList).Select(static t => t.FilePath));
        }
        Assert.Empty(released);
        host.Scenes.Unload("meadow");
        host.Step();
        host.Step();
        released.AddRange(owners.Update(host.Scenes, host.DrawList).Select(static t => t.FilePath));

        // Sorted first, because both textures go in the same update and their order there is not
        // part of the rule.
        Assert.Equal(["desert.png", "meadow.png"], released.Order());
    }
}
