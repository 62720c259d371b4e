/*
 * Lays out a background for a mix of settings, window sizes and level positions, then inspects the
 * pictures under its sky layer. Views supplies the combinations, and the constructor registers the
 * content and the camera that the layout and the checks depend on. After two frames the test picks
 * out the renderers that use the setting's body image. There must be one, it must pass Shows, and
 * it must share position and scale with the first sky cell.
 */
using System.Numerics;
using Quellin.Content;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>The sky's sun (or moon) shows once, however wide the window and wherever along the background the level stands.</summary>
public sealed class SkyBodyTests : HostFixture
{
    private const int POSITIONS = 5;

    private readonly Camera camera;

    public SkyBodyTests()
    {
        GameContent.Register(Host);
        camera = Scene.CreateObject("camera").AddComponent(new Camera { OrthographicSize = 9.6f });
    }

    /// <summary>
    /// Gives 5 windows x 3 positions (0, 2 and 4: first, middle and last) = 15 rows. The sum w +
    /// position rotates through the settings, so they vary without testing each combination.
    /// </summary>
    public static TheoryData<string, int, int, int> Views()
    {
        var views = new TheoryData<string, int, int, int>();
        (int Width, int Height)[] windows = [(540, 960), (1280, 720), (2400, 1000), (3440, 1000), (4000, 600)];
        string[] settings = [.. BackgroundTemplates.Settings];
        for (int w = 0; w < windows.Length; w++)
        {
            for (int position = 0; position < POSITIONS; position += 2)
            {
                views.Add(settings[(w + position) % settings.Length], windows[w].Width, windows[w].Height, position);
            }
        }
        return views;
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void The_view_shows_one_sky_body_standing_on_the_first_sky_cell(string setting, int width, int height, int position)
    {
        // The window size is set before the background is built, so the layout meets the size of
        // this row.
        Host.ScreenWidth = width;
        Host.ScreenHeight = height;
        ParallaxController background = BackgroundTemplates.CreateBackground(Scene);
        background.Init(setting, position, POSITIONS, false);

        Host.StepFrames(2);

        Transform sky = background.Transform.Children.Single(static layer => layer.Owner.Name.EndsWith("-sky", StringComparison.Ordinal));
        Sprite body = Host.Resources.LoadSprite(BackgroundTemplates.BodyImagePath(setting))!;
        SpriteRenderer[] pictures = [.. sky.Children.Select(static child => child.Owner.GetComponent<SpriteRenderer>()!)];
        // Matching by sprite relies on a picture loaded again by path comparing equal to the one
        // its renderer holds.
        SpriteRenderer[] bodies = [.. pictures.Where(renderer => renderer.Sprite == body)];
        Assert.Single(bodies);
        Assert.True(Shows(bodies[0]), $"the body at x {bodies[0].Transform.Position.X} is out of the view at x {camera.Transform.Position.X}");
        Transform firstCell = pictures.First(renderer => renderer.Sprite == Host.Resources.LoadSprite(BackgroundTemplates.CellImagePath(setting, "sky", 0))).Transform;
        Assert.Equal(firstCell.Position, bodies[0].Transform.Position);
        Assert.Equal(firstCell.LocalScale, bodies[0].Transform.LocalScale);
    }

    /// <summary>Whether the drawn part of the picture, without its trimmed border, reaches into the view.</summary>
    private bool Shows(SpriteRenderer renderer)
    {
        (Vector2 center, Vector2 size) = renderer.WorldBounds();
        Sprite sprite = renderer.Sprite!;
        // The trim values are fractions of the full size. With centre 0, size 10, TrimMin 0.2 and
        // TrimSize 0.5, the drawn part runs from -5 + 2 = -3 to -3 + 5 = 2.
        Vector2 min = center - (size / 2f) + (sprite.TrimMin * size);
        Vector2 max = min + (sprite.TrimSize * size);
        Vector3 eye = camera.Transform.Position;
        Vector2 half = new Vector2(CameraUtils.GetVisibleWidth(camera), CameraUtils.GetVisibleHeight(camera)) / 2f;
        // A partial overlap on both axes is enough; merely touching an edge is not.
        return min.X < eye.X + half.X && max.X > eye.X - half.X && min.Y < eye.Y + half.Y && max.Y > eye.Y - half.Y;
    }
}
