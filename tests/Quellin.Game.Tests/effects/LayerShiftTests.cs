/*
 * Checks how far a background layer of several cells is shifted when its offset is set. The test
 * builds the row of cells under a layer, hands it to the background component and reads the
 * layer's position after Init.
 */
using System.Numerics;
using Quellin.Engine;

namespace quellin.Tests;

public sealed class LayerShiftTests : MainFixture
{
    [Theory]
    [InlineData(3, 1f, 5, -3f / 5f)]
    [InlineData(3, 2f, 5, -6f / 5f)]
    [InlineData(3, 1f, 2, -3f / 2f)]
    [InlineData(1, 1f, 5, 0f)]
    public void An_offset_moves_the_layer_left_by_a_share_of_its_width_per_setting(int cells, float offset, int settingsCount, float expectedViewWidths)
    {
        Start(changeGameData: root => root["settingsCount"] = settingsCount);
        Camera camera = Host.MainCamera!;
        var layer = new SceneObject("layer");
        layer.Transform.Position = new Vector3(4f, 1f, 0f);
        var row = new SceneObject[cells];
        for (int i = 0; i < cells; i++)
        {
            row[i] = SceneObject.Create($"cell{i}", layer.Transform);
        }
        MultiSpriteBackground background = layer.AddComponent(new MultiSpriteBackground { Cells = row });
        Host.Scenes.MainScene!.AddRoot(layer);

        background.Init(offset);

        // The start X of 4 has no part in the expected value, so Init must set X, not add to it.
        Assert.Equal(expectedViewWidths * CameraUtils.GetVisibleWidth(camera), layer.Transform.Position.X, 3);
        Assert.Equal(1f, layer.Transform.Position.Y);
    }
}
