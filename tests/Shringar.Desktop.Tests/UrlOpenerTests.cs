using System.ComponentModel;
using System.Diagnostics;
using Shringar.Desktop.Platform;

namespace Shringar.Desktop.Tests;

public sealed class UrlOpenerTests
{
    private readonly List<string> _log = [];
    private readonly List<ProcessStartInfo> _launched = [];

    private DesktopUrlOpener Opener() => new(_log.Add, psi => { _launched.Add(psi); return true; });

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(document.cookie)")]
    [InlineData("ftp://example.com/dress.zip")]
    [InlineData("data:text/html,<script>1</script>")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("example.com")]
    [InlineData("https://")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_but_a_web_address_is_refused_and_logged(string? address)
    {
        Assert.False(Opener().Open(address!));
        Assert.Empty(_launched);
        Assert.Single(_log);
    }

    [Theory]
    [InlineData("https://example.com/")]
    [InlineData("http://example.com/shop?item=7&colour=red")]
    [InlineData("https://example.com/a b;rm -rf ~ && echo '$(id)' | sh")]
    [InlineData("https://example.com/--help")]
    public void A_web_address_goes_to_the_opener_as_one_argument(string address)
    {
        Assert.True(Opener().Open(address));

        var start = Assert.Single(_launched);
        var expected = new Uri(address).AbsoluteUri;
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(expected, start.FileName);
            Assert.True(start.UseShellExecute);
        }
        else
        {
            Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", start.FileName);
            Assert.False(start.UseShellExecute);
            Assert.Equal(expected, Assert.Single(start.ArgumentList));
            Assert.Empty(start.Arguments);
        }
        Assert.Empty(_log);
    }

    [Fact]
    public void A_missing_desktop_opener_is_logged_not_thrown()
    {
        var opener = new DesktopUrlOpener(_log.Add, _ => throw new Win32Exception(2, "No such file or directory"));
        Assert.False(opener.Open("https://example.com/"));
        var line = Assert.Single(_log);
        Assert.Contains($"could not start '{DesktopUrlOpener.StartInfoFor("https://example.com/").FileName}'", line, StringComparison.Ordinal);
        Assert.DoesNotContain("only http", line, StringComparison.Ordinal);
    }
}
