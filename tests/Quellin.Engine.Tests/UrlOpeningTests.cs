/*
 * Runs candidate links through AppEnvironment.OpenUrl with a recording opener in place of the
 * system's, so no browser starts. Each row checks three things together: the returned flag, what
 * reached the opener, and whether a warning was logged.
 */
namespace Quellin.Engine.Tests;

public sealed class UrlOpeningTests
{
    /// <summary>
    /// Control characters are judged in the raw text: a real line feed or NUL gets a link refused,
    /// while the escaped %0A in the mailto row passes.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/rate?app=1", true)]
    [InlineData("http://example.com", true)]
    [InlineData("HTTPS://EXAMPLE.COM/", true)]
    [InlineData("mailto:player@example.com", true)]
    [InlineData("https://example.com/; rm -rf ~", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com/file", false)]
    [InlineData("market://details?id=1", false)]
    [InlineData("example.com", false)]
    [InlineData("-h", false)]
    [InlineData("https://example.com/\nnext", false)]
    [InlineData("https://example.com/\u0000", false)]
    [InlineData("mailto:player@example.com?body=%0Aline", true)]
    [InlineData("data:text/html,<script>alert(1)</script>", false)]
    [InlineData("vbscript:msgbox(1)", false)]
    [InlineData("intent://scan/#Intent;scheme=zxing;end", false)]
    [InlineData("smb://server/share", false)]
    [InlineData("\\\\server\\share\\file", false)]
    [InlineData("about:blank", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_http_https_and_mailto_links_are_opened(string? url, bool opened)
    {
        var opener = new RecordingUrlOpener();
        var app = new AppEnvironment(Path.GetTempPath(), opener);
        using var log = new LogCapture();

        Assert.Equal(opened, app.OpenUrl(url));

        if (opened)
        {
            Assert.Equal([new Uri(url!)], opener.Opened);
            Assert.Empty(log.Warnings);
        }
        else
        {
            // A refusal must leave exactly one warning, for null and empty input too.
            Assert.Empty(opener.Opened);
            Assert.Single(log.Warnings);
        }
    }
}
