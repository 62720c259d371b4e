/*
 * Starts the game with malformed or misleading launch links and checks what it does with them.
 * Each case sets the link before loading, runs a few frames, then inspects the opened addresses,
 * the file system and the logged lines that the fixture collects.
 */
using Quellin.Services;

namespace quellin.Tests;

/// <summary>Start-up with a hostile launch link: the game starts, opens nothing, and logs the link only in a safe form.</summary>
public sealed class HostileDeepLinkTests : MainFixture
{
    /// <summary>
    /// Far below the 200,017 characters of the longest link, so that link passes only if it is
    /// shortened before logging.
    /// </summary>
    private const int LONGEST_LINE = 4096;

    public static TheoryData<string, string> Links => new()
    {
        { "very long", "quellin://open?x=" + new string('A', 200_000) },
        { "control characters", "quellin://open\u001b[2J?x=%0A%1B[31mred&$y=\u0007\r\nfake line" },
        { "escaped control characters", "quellin://op%0Aen%00?%24level=%0D%0A[error]%20forged" },
        { "links to other schemes", "quellin://open?$deeplink_path=file:///etc/passwd&$fallback_url=javascript:alert(1)&$ios_url=https://example.com" },
        { "shell text", "quellin://$(touch pwned)?x=`touch pwned`;rm -rf ~|cat /etc/passwd" },
        { "many parameters", "quellin://open?" + string.Join('&', Enumerable.Range(0, 5000).Select(static i => $"p{i}={i}")) },
        { "an odd scheme", "QUELLIN:///..%2f..%2fetc%2fpasswd" },
        { "a lone surrogate", "quellin://open?x=\ud800&y=\udfff" },
        { "no host", "quellin://?$level=3" },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void A_hostile_launch_link_is_logged_safely_and_nothing_is_opened(string what, string link)
    {
        // The link has to be in place before the load, because it is read as a start-up link.
        Start(beforeLoad: () => DeepLinks.Of(Host).LaunchLink = link);
        Host.StepFrames(3);

        Assert.Empty(Host.OpenedUrls!.Opened);
        Assert.False(File.Exists("pwned"), what);
        // These two lines must exist, or the checks in the loop could pass simply because nothing
        // about the link was logged.
        Assert.Contains(Lines, static line => line.StartsWith("DeepLinks: started with ", StringComparison.Ordinal));
        Assert.Contains(Lines, static line => line.StartsWith("Branch ", StringComparison.Ordinal));
        foreach (string line in Lines)
        {
            Assert.True(line.Length <= LONGEST_LINE, $"{what}: a line of {line.Length} characters was logged");
            Assert.False(line.Any(char.IsControl), $"{what}: a control character was logged: {line[..Math.Min(line.Length, 200)]}");
        }
    }
}
