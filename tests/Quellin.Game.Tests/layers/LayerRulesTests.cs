/*
 * Searches the source text of the repository for names that a layer may not use. Each rule pairs a
 * regular expression with a list of places where a match is allowed, and Offences returns the
 * matches found elsewhere, which must be none. The theories feed sample lines to the same
 * expressions, so that a rule which matches too much or too little is noticed even while the
 * source obeys it. A change to an expression should therefore come with a sample line.
 */
using System.Text.RegularExpressions;
using Quellin.Tests.Shared;

namespace quellin.Tests;

/// <summary>
/// What each layer's source may reach. The host running on the thread is read only where the game's own static names
/// need it; code that holds a host uses it. Only the window backend (and the plain Raylib yardsticks of the benchmarks)
/// may call Raylib.
/// </summary>
public sealed partial class LayerRulesTests
{
    /// <summary>
    /// The top folders that are searched. Tests are not among them and so may use the static names
    /// freely. Each folder must exist, since listing the files of a missing one throws.
    /// </summary>
    private static readonly string[] ShippedAndTools = ["src", "tools", "bench", "fuzz"];

    // The hub, the root's single instance, resources, and the stand-ins' SDK calls: names the game's own code calls.
    private static readonly string[] GameOnlyFolders = ["src/Quellin.Game/", "src/Quellin.Services/"];

    /// <summary>
    /// Entries are compared as path prefixes from the repository root, with forward slashes. One
    /// that ends in a slash allows a whole folder, and the slash keeps a folder whose name merely
    /// begins the same way from being allowed too.
    /// </summary>
    private static readonly string[] RunningReaders =
    [
        "src/Quellin.Engine/Hosting/EngineHost.cs",
        "src/Quellin.Game/core/",
        "src/Quellin.Services/Ads/MobileAds.cs",
        "src/Quellin.Services/DeepLinks/DeepLinks.cs",
        "src/Quellin.Services/Purchasing/InAppPurchasing.cs",
        "src/Quellin.Services/Purchasing/StoreModule.cs",
    ];

    private static readonly string[] RaylibPlaces =
    [
        "src/Quellin.Engine.Raylib/",
        "bench/Quellin.BareRaylib/",
        "bench/Quellin.Bench/RaylibQuadYardstick.cs",
    ];

    [Fact]
    public void Only_the_core_and_the_stand_ins_static_calls_read_the_host_running_on_the_thread()
    {
        Assert.Empty(Offences("*.cs", RunningRead(), RunningReaders));
    }

    [Fact]
    public void Content_desktop_autoplay_and_the_tools_reach_the_game_through_the_host_they_hold()
    {
        Assert.Empty(Offences("*.cs", AmbientFacade(), GameOnlyFolders));
    }

    [Fact]
    public void Only_the_window_backend_calls_raylib()
    {
        // Checks project files as well as code, so a package reference outside the allowed places
        // fails even before any code uses it.
        Assert.Empty(Offences("*.cs", RaylibCall(), RaylibPlaces).Concat(Offences("*.csproj", RaylibPackage(), RaylibPlaces)));
    }

    /// <summary>
    /// The property's own declaration does not match because the expression wants a dot between the
    /// type name and "Running".
    /// </summary>
    [Theory]
    [InlineData("EngineHost? host = EngineHost.Running;", true)]
    [InlineData("public static EngineHost? Running => running;", false)]
    [InlineData("if (handle.IsRunning)", false)]
    public void The_running_host_rule_sees_a_read_and_nothing_else(string line, bool isRead)
    {
        Assert.Equal(isRead, RunningRead().IsMatch(line));
    }

    [Theory]
    [InlineData("EventCenter.Instance.TriggerPlayerHit(1);", true)]
    [InlineData("Main? main = Singleton<Main>.Instance;", true)]
    [InlineData("MobileAds.Instance.FailureMode = mode;", true)]
    [InlineData("DeepLinks.Start(callback);", true)]
    [InlineData("ResourceManager.Load(path, holder);", true)]
    [InlineData("InAppPurchasing.Initialize(this, builder);", true)]
    [InlineData("CatalogueBuilder.Create(StoreModule.Standard)", true)]
    [InlineData("EventCenter hub = EventCenter.Of(host);", false)]
    [InlineData("DeepLinks.Of(host).LaunchLink = link;", false)]
    [InlineData("MobileAds.Of(host).FailureMode = mode;", false)]
    [InlineData("Main? main = host.FindComponent<Main>();", false)]
    public void The_facade_rule_sees_an_ambient_call_and_not_one_through_a_host(string line, bool isAmbient)
    {
        Assert.Equal(isAmbient, AmbientFacade().IsMatch(line));
    }

    [Theory]
    [InlineData("using Raylib_cs;", true)]
    [InlineData("Raylib.DrawText(text, 0, 0, 10, color);", true)]
    [InlineData("using Quellin.Engine.Raylib;", false)]
    [InlineData("var app = new Quellin.Engine.Raylib.RaylibApp(host);", false)]
    public void The_raylib_rule_sees_a_call_and_not_the_backend_s_namespace(string line, bool isCall)
    {
        Assert.Equal(isCall, RaylibCall().IsMatch(line));
    }

    /// <summary>
    /// Lists each matching line as "path:line: text", so a failed assertion shows where to look.
    /// Files under the allowed prefixes are passed over, and a rule must match within a single line
    /// because lines are tested one at a time.
    /// </summary>
    private static List<string> Offences(string pattern, Regex rule, string[] allowed)
    {
        string root = RepositoryFolder.Root;
        var offences = new List<string>();
        foreach (string folder in ShippedAndTools)
        {
            foreach (string file in Directory.EnumerateFiles(Path.Combine(root, folder), pattern, SearchOption.AllDirectories))
            {
                // Both the prefixes and the folder checks below are written with forward slashes,
                // so without this replacement they would match nothing where the system uses
                // backslashes.
                string relative = Path.GetRelativePath(root, file).Replace('\\', '/');
                // Build folders are skipped because they hold generated sources and copies that
                // are not the layer's own code.
                if (relative.Contains("/obj/", StringComparison.Ordinal) || relative.Contains("/bin/", StringComparison.Ordinal)
                    || allowed.Any(place => relative.StartsWith(place, StringComparison.Ordinal)))
                {
                    continue;
                }
                string[] lines = File.ReadAllLines(file);
                for (int i = 0; i < lines.Length; i++)
                {
                    if (rule.IsMatch(lines[i]))
                    {
                        offences.Add($"{relative}:{i + 1}: {lines[i].Trim()}");
                    }
                }
            }
        }
        return offences;
    }

    [GeneratedRegex(@"\bEngineHost\s*\.\s*Running\b")]
    private static partial Regex RunningRead();

    /// <summary>
    /// For DeepLinks any member counts except Of, which takes a host; the word boundary after "Of"
    /// still lets a longer name that starts with those letters match. MobileAds is caught just for
    /// Instance and Initialize, so its Of call passes too.
    /// </summary>
    [GeneratedRegex(@"\b(EventCenter\s*\.\s*Instance|Singleton\s*<[^>]+>\s*\.\s*Instance|MobileAds\s*\.\s*(Instance|Initialize)|DeepLinks\s*\.\s*(?!Of\b)\w+|ResourceManager\s*\.\s*Load\w*|InAppPurchasing\s*\.|StoreModule\s*\.\s*Standard)")]
    private static partial Regex AmbientFacade();

    /// <summary>
    /// The lookbehind rejects a "Raylib" that follows a dot or a word character. "Raylib.DrawText"
    /// therefore matches, while "Quellin.Engine.Raylib.RaylibApp" does not.
    /// </summary>
    [GeneratedRegex(@"\bRaylib_cs\b|(?<![\w.])Raylib\s*\.")]
    private static partial Regex RaylibCall();

    [GeneratedRegex(@"Include=""Raylib-cs""")]
    private static partial Regex RaylibPackage();
}
