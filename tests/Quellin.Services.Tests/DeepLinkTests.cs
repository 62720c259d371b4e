/*
 * Checks how a quellin link is parsed into a target and two sets of parameters, how those are
 * written as JSON, and how the link given at launch reaches its callback. The parsing tests call
 * the parser directly, while the callback test needs the fixture's host, because delivery waits
 * for a frame.
 */
namespace Quellin.Services.Tests;

public sealed class DeepLinkTests : ServiceHostFixture
{
    /// <summary>
    /// A key starting with $ goes to the control set and keeps its sign. Values are unescaped, so
    /// two%20words becomes two words, and a bare c gets an empty value.
    /// </summary>
    [Theory]
    [InlineData("quellin://open?$level=3&ref=test", "open", "$level=3", "ref=test")]
    [InlineData("quellin://open", "open", "", "")]
    [InlineData("quellin://level/boss?$a=1&$b=two%20words&c", "level/boss", "$a=1,$b=two words", "c=")]
    public void A_quellin_link_gives_its_target_and_splits_control_parameters_from_the_others(
        string link, string target, string control, string others)
    {
        (LinkContent? content, LinkProperties? properties, string? error) = DeepLinkParser.Parse(link);

        Assert.Null(error);
        Assert.Equal(target, content!.CanonicalIdentifier);
        Assert.Equal(control, Join(properties!.ControlParameters));
        Assert.Equal(others, Join(properties.Parameters));
    }

    [Theory]
    [InlineData("https://example.com/?$level=3")]
    [InlineData("not a link")]
    [InlineData("quellin:open")]
    public void Anything_but_a_quellin_link_is_an_error(string link) =>
        Assert.NotNull(DeepLinkParser.Parse(link).Error);

    [Fact]
    public void The_properties_are_written_as_json_with_outside_text_escaped()
    {
        (_, LinkProperties? properties, _) = DeepLinkParser.Parse("quellin://open?$level=3&ref=%22%0A");

        // The escapes in the link decode to a quote and a line break, which must be escaped again
        // in the JSON.
        Assert.Equal("""{"controlParams":{"$level":"3"},"params":{"ref":"\u0022\n"}}""", properties!.ToJson());
    }

    [Fact]
    public void The_start_callback_arrives_on_the_next_frame()
    {
        DeepLinks.Of(Host).LaunchLink = "quellin://open?$level=3";
        var received = new List<string>();

        DeepLinks.Start((content, properties, error) => received.Add($"{content!.CanonicalIdentifier} {properties!.ControlParameters.Count} {error}"));
        // Still empty right after Start: the callback must not run inside the call, only in the
        // next step.
        Assert.Empty(received);
        Host.Step();

        // The text ends in a space because the null error prints as nothing.
        Assert.Equal(["open 1 "], received);
        Assert.Equal("open", DeepLinks.GetFirstReferringContent()!.CanonicalIdentifier);
    }

    private static string Join(IReadOnlyDictionary<string, string> values) =>
        string.Join(',', values.Select(static pair => $"{pair.Key}={pair.Value}"));
}
