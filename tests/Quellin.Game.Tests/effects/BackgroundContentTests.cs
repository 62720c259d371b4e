/*
 * Checks the backgrounds that the game itself registers, not templates made up for a test. The
 * constructor registers the content and sets up a camera. One test compares the settings named in
 * the game data with the templates present; the other builds a background per setting, moves the
 * camera through its range and has AssertCovers measure the layers after a frame at each stop.
 */
using System.Numerics;
using Quellin.Content;
using Quellin.Engine;

namespace quellin.Tests;

public sealed class BackgroundContentTests : HostFixture
{
    private readonly Camera camera;

    public BackgroundContentTests()
    {
        GameContent.Register(Host);
        camera = Scene.CreateObject("camera").AddComponent(new Camera { OrthographicSize = 9.6f });
    }

    /// <summary>
    /// MemberData reads this without a test instance, so it has to be static and cannot rely on
    /// Host.
    /// </summary>
    public static TheoryData<string> Settings => [.. BackgroundTemplates.Settings];

    [Fact]
    public void Every_setting_of_the_game_data_file_has_a_background_set()
    {
        GameJSON game = GameDataFile.Load(Host.Resources, "data/game");

        // The game scene names its setting outside the level list, so it is appended; Distinct
        // keeps a setting shared by several levels from being checked twice.
        foreach (string setting in game.levels.Select(level => level.setting).Append(game.gameScene.setting).Distinct())
        {
            Assert.All(BackgroundTemplates.Layers, layer => Assert.True(Host.Resources.HasTemplate(BackgroundTemplates.BaseTemplatePath + setting + "/" + layer)));
        }
    }

    [Theory]
    [MemberData(nameof(Settings))]
    public void Each_layer_covers_the_view_at_every_camera_position_and_drifts_by_its_own_share(string setting)
    {
        ParallaxController background = BackgroundTemplates.CreateBackground(Scene);
        background.Init(setting, 0, 5, false);
        Host.Step();
        float viewWidth = CameraUtils.GetVisibleWidth(camera);
        var shares = new HashSet<float>();

        for (int position = 0; position < 5; position++)
        {
            // The five stops divide the camera's range evenly: position 2 stands at half of
            // viewWidth * BaseMaxX and position 4 at its end.
            camera.Transform.Position = new Vector3(viewWidth * background.BaseMaxX * position / 4f, 0f, 0f);
            Host.Step();
            foreach (Transform layer in background.Transform.Children)
            {
                AssertCovers(layer, camera.Transform.Position.X, viewWidth);
                shares.Add(layer.Owner.GetComponent<ParallaxBackground>()!.parallaxAmount);
            }
        }

        Assert.Equal(BackgroundTemplates.Layers.Count, background.Transform.ChildCount);
        Assert.True(shares.Count >= 2, "the layers should drift at different rates");
    }

    /// <summary>
    /// Takes a cell as one view wide around its position and compares the outermost edges with the
    /// view. For a view W wide, cells at 0 and W reach from -W/2 to 1.5W, enough for a camera at
    /// W/2. A layer without cells leaves left at float.MaxValue and so fails.
    /// </summary>
    private static void AssertCovers(Transform layer, float cameraX, float viewWidth)
    {
        float left = float.MaxValue;
        float right = float.MinValue;
        foreach (Transform cell in layer.Children)
        {
            left = MathF.Min(left, cell.Position.X - (viewWidth / 2f));
            right = MathF.Max(right, cell.Position.X + (viewWidth / 2f));
        }
        const float Slack = 1e-3f;
        Assert.True(left <= cameraX - (viewWidth / 2f) + Slack && right >= cameraX + (viewWidth / 2f) - Slack,
            $"{layer.Owner.Name} spans {left}..{right}, the view {cameraX - (viewWidth / 2f)}..{cameraX + (viewWidth / 2f)}");
    }
}
