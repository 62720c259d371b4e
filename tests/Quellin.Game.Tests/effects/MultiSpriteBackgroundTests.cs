using System.Numerics;
using Quellin.Engine;

namespace quellin.Tests;

public sealed class MultiSpriteBackgroundTests : BackgroundScene
{
    [Fact]
    public void Cells_stand_edge_to_edge_each_filling_the_view()
    {
        Layers.Init(SETTING, 0f);

        SceneObject layer = Layer("far");
        for (int i = 0; i < 3; i++)
        {
            SceneObject cell = layer.Transform.GetChild(i).Owner;
            Assert.Equal(VIEW_WIDTH * i, cell.Transform.Position.X, 3);
            (Vector2 _, Vector2 size) = cell.GetComponent<SpriteRenderer>()!.WorldBounds();
            Assert.Equal(VIEW_WIDTH, size.X, 4);
            Assert.Equal(10f, size.Y, 4);
            Assert.Equal(0f, cell.Transform.LocalScale.Z);
        }
        Assert.Equal(VIEW_WIDTH * 3f, layer.GetComponent<MultiSpriteBackground>()!.TotalWidth, 3);
    }

    [Fact]
    public void Turning_the_screen_resizes_every_layer_in_the_next_frame()
    {
        Layers.Init(SETTING, 0f);
        Host.Step();

        Host.ScreenWidth = 1080;
        Host.ScreenHeight = 1920;
        Host.Step();

        const float portraitWidth = 10f * 1080f / 1920f;
        Assert.Equal(portraitWidth * 3f, Layer("far").GetComponent<MultiSpriteBackground>()!.TotalWidth, 3);
        Assert.Equal(portraitWidth * 2f, Layer("near").GetComponent<MultiSpriteBackground>()!.TotalWidth, 3);
        Assert.Equal(portraitWidth, Layer("near").Transform.GetChild(1).Owner.Transform.Position.X, 3);
    }

    [Fact]
    public void A_cell_without_a_sprite_still_takes_one_view_width()
    {
        Layers.Init(SETTING, 0f);
        SceneObject layer = Layer("far");
        layer.Transform.GetChild(1).Owner.GetComponent<SpriteRenderer>()!.Sprite = null;

        Host.ScreenWidth = 1000;
        Host.Step();

        SceneObject last = layer.Transform.GetChild(2).Owner;
        Assert.Equal(2f * 10f * 1000f / 1080f, last.Transform.Position.X, 3);
        Assert.Equal(Vector3.UnitX + Vector3.UnitY, layer.Transform.GetChild(1).Owner.Transform.LocalScale);
    }

    [Fact]
    public void Without_the_game_data_an_offset_leaves_the_layer_at_x_zero()
    {
        Layers.Init(SETTING, 1f);

        Assert.Equal(0f, Layer("far").Transform.Position.X);
    }
}
