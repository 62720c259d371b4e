/*
 * Checks the choice of data folder for each system by passing the system, the variables and the
 * home path to AppEnvironment.DataFolderOn, so one machine can test them all.
 */
namespace Quellin.Engine.Tests;

public sealed class DataFolderPlaceTests
{
    private const string Home = "/home/player";

    /// <summary>
    /// A relative or empty XDG_DATA_HOME falls back to the home folder. Each system heeds only its
    /// own variable: Windows takes APPDATA even when the XDG one is set, and macOS uses neither.
    /// </summary>
    public static TheoryData<HostSystem, string?, string?, string> Places => new()
    {
        { HostSystem.Linux, null, null, "/home/player/.local/share/quellin" },
        { HostSystem.Linux, "/data/xdg", null, "/data/xdg/quellin" },
        { HostSystem.Linux, "relative/xdg", null, "/home/player/.local/share/quellin" },
        { HostSystem.Linux, "", "/roaming", "/home/player/.local/share/quellin" },
        { HostSystem.Windows, "/data/xdg", "/roaming", "/roaming/Quellin" },
        { HostSystem.Windows, null, null, "/home/player/AppData/Roaming/Quellin" },
        { HostSystem.MacOS, "/data/xdg", "/roaming", "/home/player/Library/Application Support/Quellin" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_data_folder_follows_the_system_habit(HostSystem system, string? xdgDataHome, string? appData, string expected)
    {
        // Stands in for the real environment, so variables set on the test machine cannot change
        // the result.
        string? Variable(string name) => name switch
        {
            "XDG_DATA_HOME" => xdgDataHome,
            "APPDATA" => appData,
            _ => null,
        };

        Assert.Equal(expected, AppEnvironment.DataFolderOn(system, Variable, Home));
    }

    [Theory]
    [InlineData(HostSystem.Linux, "")]
    [InlineData(HostSystem.Linux, "relative/home")]
    [InlineData(HostSystem.MacOS, "")]
    [InlineData(HostSystem.Windows, "")]
    public void With_no_full_path_to_a_home_the_folder_is_refused_rather_than_made_where_the_program_started(HostSystem system, string home)
    {
        var refusal = Assert.Throws<InvalidOperationException>(() => AppEnvironment.DataFolderOn(system, _ => null, home));

        // The message must name the option with which the user can give a folder.
        Assert.Contains("--data-dir", refusal.Message, StringComparison.Ordinal);
    }
}
