/*
 * Pins down which addresses UrlFilter.TryAccept lets through and in what form they come out.
 * Accepted ones are http or https pages, returned normalised, and store links of the details kind,
 * rewritten as https store pages. A refusal yields an empty address with a reason, and Printable
 * makes a refused address fit for one log line.
 */
using Groundworks.Engine.Platform;

namespace Groundworks.Tests.Platform;

public class UrlFilterTests
{
    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.com/a b", "https://example.com/a%20b")]
    [InlineData("  https://example.com/  ", "https://example.com/")]
    [InlineData("https://play.google.com/store/apps/developer?id=Groundworks", "https://play.google.com/store/apps/developer?id=Groundworks")]
    [InlineData("market://details?id=com.groundworks.game", "https://play.google.com/store/apps/details?id=com.groundworks.game")]
    [InlineData("MARKET://details?id=game_2", "https://play.google.com/store/apps/details?id=game_2")]
    public void Web_pages_and_store_links_are_opened_as_web_addresses(string address, string opened)
    {
        // The reason doubles as the assertion message, so a wrongly refused row says why.
        Assert.True(UrlFilter.TryAccept(address, out string accepted, out string reason), reason);
        Assert.Equal(opened, accepted);
    }

    /// <summary>
    /// Besides foreign schemes and bare paths, the rows cover an https address with no host,
    /// control characters anywhere in the text, and store links whose id is missing or holds
    /// anything beyond a plain package name.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\Windows\\System32\\calc.exe")]
    [InlineData("docs/index.html")]
    [InlineData("example.com")]
    [InlineData("javascript:alert(1)")]
    [InlineData("data:text/html,<script>alert(1)</script>")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("-a https://example.com")]
    [InlineData("https://")]
    [InlineData("https://example.com/\nrm -rf ~")]
    [InlineData("https://exa\tmple.com")]
    [InlineData("https://example.com/\u0000")]
    [InlineData("https://example.com/\u0085")]
    [InlineData("market://search?q=pub:Groundworks")]
    [InlineData("market://details?id=")]
    [InlineData("market://details?id=com.game;reboot")]
    [InlineData("market://details?id=com.game&url=file:///etc")]
    public void Anything_else_is_refused_with_a_reason(string? address)
    {
        Assert.False(UrlFilter.TryAccept(address, out string accepted, out string reason));
        Assert.Equal("", accepted);
        Assert.NotEmpty(reason);
    }

    [Fact]
    public void Refused_addresses_are_written_to_the_log_without_their_control_characters() =>
        Assert.Equal("https://x/\\u000arm", UrlFilter.Printable("https://x/\nrm"));
}
