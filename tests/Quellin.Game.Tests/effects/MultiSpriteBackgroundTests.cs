/*
 * Tests how MultiSpriteBackground scales, places and repeats its cells. BackgroundScene supplies a
 * view 10 units high and square 2-unit sprites, so a fitted cell measures 10 by 10. Tests lay a
 * row out, often change the window or the camera afterwards, then run frames so that the row can
 * adapt. CellBounds reads the rendered size and place of the cells, and AssertCovers checks them
 * against the current view.
 */
using System.Numerics;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>Layers keep their pictures' proportions, fill the view's height and reach across its width at any window shape.</summary>
public sealed class MultiSpriteBackgroundTests : BackgroundScene
{
    /// <summary>
    /// Twice the camera's orthographic size of 5. As the sprites are square, it is also the width
    /// of a fitted cell and the distance between neighbours.
    /// </summary>
    private const float VIEW_HEIGHT = 10f;

    private List<(Vector2 Center, Vector2 Size)> CellBounds(string layer)
    {
        var bounds = new List<(Vector2, Vector2)>();
        foreach (Transform cell in Layer(layer).Transform.Children)
        {
            bounds.Add(cell.Owner.GetComponent<SpriteRenderer>()!.WorldBounds());
        }
        return bounds;
    }

    /// <summary>
    /// Requires the outermost cell edges to reach both sides of the view, with a small tolerance
    /// for rounding, and every cell to be as tall as the view and still square.
    /// </summary>
    private void AssertCovers(string layer)
    {
        float half = CameraUtils.GetVisibleWidth(Camera) / 2f;
        List<(Vector2 Center, Vector2 Size)> cells = CellBounds(layer);
        float left = cells.Min(static c => c.Center.X - (c.Size.X / 2f));
        float right = cells.Max(static c => c.Center.X + (c.Size.X / 2f));
        Assert.True(left <= CameraX - half + 1e-3f && right >= CameraX + half - 1e-3f,
            $"{layer} spans {left} to {right}, the view {CameraX - half} to {CameraX + half}");
        foreach ((Vector2 _, Vector2 size) in cells)
        {
            Assert.Equal(VIEW_HEIGHT, size.Y, 3);
            Assert.Equal(size.Y, size.X, 3);
        }
    }

    [Fact]
    public void Cells_stand_edge_to_edge_as_tall_as_the_view_in_their_own_proportions()
    {
        Layers.Init(SETTING, 0f);

        SceneObject layer = Layer("far");
        for (int i = 0; i < 3; i++)
        {
            SceneObject cell = layer.Transform.GetChild(i).Owner;
            // Positions are cell centres, so the three cells stand at 0, 10 and 20, and the first
            // reaches from -5 to 5.
            Assert.Equal(VIEW_HEIGHT * i, cell.Transform.Position.X, 3);
            Assert.Equal(0f, cell.Transform.LocalScale.Z);
        }
        Assert.Equal(VIEW_HEIGHT * 3f, layer.GetComponent<MultiSpriteBackground>()!.TotalWidth, 3);
    }

    [Theory]
    [InlineData(1920, 1080, 0f)]
    [InlineData(2520, 1080, 0f)]    // 21:9
    [InlineData(1080, 2520, 0f)]    // 9:21
    [InlineData(2520, 1080, 37f)]
    [InlineData(2520, 1080, -12f)]
    public void Every_window_shape_is_covered_wherever_the_camera_stands(int width, int height, float cameraX)
    {
        // The row is laid out for 1920 x 1080 before the window and camera change, so the cover
        // must come from the frames that follow. At 21:9 the view is 23.33 wide, from -11.67 to
        // 11.67, while the three "far" cells span only -5 to 25 and the two "near" cells are just
        // 20 wide together.
        Layers.Init(SETTING, 0f);
        Host.ScreenWidth = width;
        Host.ScreenHeight = height;
        Camera.Transform.Position = new Vector3(cameraX, 0f, -10f);

        Host.StepFrames(2);

        AssertCovers("far");
        AssertCovers("near");
    }

    [Fact]
    public void Repeated_cells_continue_the_pictures_in_order()
    {
        // Two sprites of equal size but separate identity, so the reference comparison below can
        // tell which picture a cell shows.
        Sprite a = Square(2f);
        Sprite b = Square(2f);
        var layer = new SceneObject("row");
        SceneObject[] cells = [.. new[] { a, b, a }.Select((sprite, i) =>
        {
            SceneObject cell = SceneObject.Create("cell" + i, layer.Transform);
            cell.AddComponent(new SpriteRenderer { Sprite = sprite });
            return cell;
        })];
        MultiSpriteBackground row = layer.AddComponent(new MultiSpriteBackground { Cells = cells });
        Scene.AddRoot(layer);
        row.Init(0f);
        // The three cells end at x = 25, but this view reaches to about 38.9, so the row has to
        // grow to the right.
        Camera.Transform.Position = new Vector3(30f, 0f, -10f);

        Host.StepFrames(2);

        // Sorting by x compares true neighbours, whatever order the children were added in.
        List<(float X, Sprite Sprite)> order = [.. layer.Transform.Children
            .Select(static c => (c.Position.X, c.Owner.GetComponent<SpriteRenderer>()!.Sprite!))
            .OrderBy(static c => c.X)];
        for (int i = 1; i < order.Count; i++)
        {
            Assert.Equal(VIEW_HEIGHT, order[i].X - order[i - 1].X, 3);
            // Repeating a, b, a as a block would put two a side by side. The added cells have to
            // carry on the alternation: a, b, a, b.
            Assert.NotSame(order[i - 1].Sprite, order[i].Sprite);
        }
        Assert.True(order[^1].X >= 30f, "the row does not reach the camera");
    }

    [Fact]
    public void A_row_that_keeps_its_own_scale_sizes_itself_and_spans_the_view()
    {
        var floor = new SceneObject("floor");
        floor.Transform.Position = new Vector3(0f, -4f, 0f);
        SceneObject line = SceneObject.Create("line", floor.Transform);
        line.AddComponent(new SpriteRenderer { Sprite = Square(2f) });
        // Without the fit to the view's height the line keeps its own width of 2 units. Init is
        // not called here, so the component has to set the row up by itself during the frames.
        floor.AddComponent(new MultiSpriteBackground { Cells = [line], FitViewHeight = false });
        Scene.AddRoot(floor);
        // Only the width changes, which makes the view 23.33 wide; pieces 2 wide need at least 12
        // to span it.
        Host.ScreenWidth = 2520;

        Host.StepFrames(2);

        float half = CameraUtils.GetVisibleWidth(Camera) / 2f;
        List<Transform> parts = [.. floor.Transform.Children];
        Assert.All(parts, static p => Assert.Equal(-4f, p.Position.Y, 3));
        Assert.All(parts, static p => Assert.Equal(2f, p.Owner.GetComponent<SpriteRenderer>()!.WorldBounds().Size.X, 3));
        // A piece reaches 1 unit to either side of its position, half its width of 2.
        Assert.True(parts.Min(static p => p.Position.X) - 1f <= -half && parts.Max(static p => p.Position.X) + 1f >= half);
    }

    [Fact]
    public void A_cell_without_a_sprite_takes_the_width_of_the_others()
    {
        Layers.Init(SETTING, 0f);
        SceneObject layer = Layer("far");
        layer.Transform.GetChild(1).Owner.GetComponent<SpriteRenderer>()!.Sprite = null;

        Host.ScreenWidth = 1000;
        Host.Step();

        // The third cell must still stand at 2 * 10 = 20, so the empty middle one counts as 10
        // wide like its neighbours instead of collapsing to nothing.
        Assert.Equal(2f * VIEW_HEIGHT, layer.Transform.GetChild(2).Owner.Transform.Position.X, 3);
    }

    [Fact]
    public void Without_the_game_data_an_offset_leaves_the_layer_at_x_zero()
    {
        // An offset is turned into a distance with the settings count from the game data. This
        // fixture loads none, and the layer must then stay at zero.
        Layers.Init(SETTING, 1f);

        Assert.Equal(0f, Layer("far").Transform.Position.X);
    }
}
