using System.Text.Json.Nodes;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>
/// A level asks for every picture it draws in play (a heart's blink, a bat's bonus, a child's face) before its first
/// playing frame, so none is uploaded in play, and for the pages of no enemy kind it cannot show.
/// </summary>
public sealed class LevelPicturesTests
{
    private const string KindPages = "images/enemies/";

    private static readonly string[] EveryLevelKind =
        ["scarecrow", "virus01", "virus02", "virus03", "virus04", "virus05", "virus06", "virus06-spawn", "virus07", "virus07-spawn", "virus08", "virus09", "virus10"];

    /// <summary>The level, the record, the kinds whose pages it asks for, and how many kinds besides the scarecrow play draws.</summary>
    public static TheoryData<string, Action<JsonNode>, Action<UserData>, string[], int> Levels => new()
    {
        { "a mother and the children she bursts into", LevelWorld.LevelRecord(8, count: 2, creationInterval: 0, speed: 0f), At(8), ["scarecrow", "virus06", "virus06-spawn"], 2 },
        { "a bomber and the children it drops", LevelWorld.LevelRecord(6, count: 2, creationInterval: 0, speed: 0f), At(6), ["scarecrow", "virus07", "virus07-spawn"], 2 },
        { "an extra bat not yet beaten", LevelWorld.LevelRecord(0, count: 3, creationInterval: 0, speed: 0f), At(0, beaten: "bat02"), ["bat", "scarecrow", "virus01"], 2 },
        { "a later pass that mixes in other levels' enemies", LevelWorld.LevelRecord(1, count: 40, creationInterval: 0, speed: 0f), At(1, pass: 1), EveryLevelKind, 2 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_first_playing_frame_has_asked_for_every_picture_play_draws(string level, Action<JsonNode> record, Action<UserData> user, string[] kinds, int kindsDrawn)
    {
        var window = new AskedTextures();
        using var world = new LevelWorld(record, user, keepExtraEnemies: true, window);

        world.Confirm();
        var asked = window.Asked.ToHashSet();
        var drawn = new HashSet<Texture>();
        for (int frame = 0; frame < 300; frame++)
        {
            foreach (Mother mother in world.Alive.OfType<Mother>().Where(static mother => !mother.IsChangingShape).ToList())
            {
                mother.Hit(mother.Gesture);
            }
            // A bat gives its bonus, and one enemy falls while the others keep the level in play.
            foreach (Enemy enemy in frame == 200 ? world.Alive.Where(static enemy => enemy is Bat).Append(world.Alive.First(static enemy => enemy is not Mother and not Bat)).ToList() : [])
            {
                for (int hit = 0; hit < 10 && !enemy.isKilled; hit++)
                {
                    enemy.Hit(enemy.Gesture);
                }
            }
            world.Host.Step();
            Assert.Equal(LevelPhase.Playing, world.Level.Phase);
            foreach (DrawCommand command in world.Host.DrawList.Commands)
            {
                if (command.Texture is { Pixels: null } texture)
                {
                    drawn.Add(texture);
                }
            }
        }

        Assert.True(drawn.IsSubsetOf(asked), $"{level}: play drew {string.Join(", ", drawn.Except(asked).Select(static t => t.FilePath))} unasked");
        Assert.Equal(kinds, KindsOf(asked));
        Assert.True(KindsOf(drawn).Count(static kind => kind != "scarecrow") >= kindsDrawn, $"{level}: play drew only {string.Join(", ", KindsOf(drawn))}");
    }

    private static Action<UserData> At(int index, int pass = 0, string? beaten = null) => user =>
    {
        user.CurrentLevelIndex = index;
        user.Iteration = pass;
        user.CurrentDifficulty = 1;
        user.ExtraEnemiesCompleted = beaten == null ? ["bat01", "bat02"] : [beaten];
    };

    /// <summary>The enemy kinds of the atlas pages among the textures, in order.</summary>
    private static List<string> KindsOf(IEnumerable<Texture> textures) =>
        textures.Where(static t => t.Parts.Count > 0 && t.FilePath.StartsWith(KindPages, StringComparison.Ordinal))
            .Select(static t => t.FilePath[KindPages.Length..t.FilePath.IndexOf(' ', StringComparison.Ordinal)])
            .Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToList();

    /// <summary>A window that loads at once whatever it is asked for ahead or first meets in a frame, and remembers it.</summary>
    private sealed class AskedTextures : IHostBackend
    {
        public HashSet<Texture> Asked { get; } = [];

        public bool IsLoadingTextures => false;

        public void PollInput(EngineHost host)
        {
        }

        public void Present(EngineHost host)
        {
            foreach (DrawCommand command in host.DrawList.Commands)
            {
                if (command.Texture is { Pixels: null } texture)
                {
                    Asked.Add(texture);
                }
            }
        }

        public void Preload(Scene owner, Texture texture) => Asked.Add(texture);
    }
}
