/*
 * Checks DesktopUrlOpener with its launch step replaced by a delegate that records the
 * ProcessStartInfo, so no browser starts. The constructor writes a stub opener into a temporary
 * folder, and Opener() hands that folder over as the search path. Tests then read _launched for
 * what would have been started and _log for refusals and failures. xUnit makes a new instance for
 * each test case, so both lists start empty.
 */
using System.ComponentModel;
using System.Diagnostics;
using Shringar.Desktop.Platform;

namespace Shringar.Desktop.Tests;

public sealed class UrlOpenerTests : IDisposable
{
    private readonly List<string> _log = [];
    private readonly List<ProcessStartInfo> _launched = [];
    private readonly TempFolder _bin = new();

    public UrlOpenerTests() => Executable(_bin.Path);

    public void Dispose() => _bin.Dispose();

    private DesktopUrlOpener Opener() => new(_log.Add, psi => { _launched.Add(psi); return true; }, () => _bin.Path);

    private static string Executable(string folder)
    {
        var path = Path.Combine(folder, DesktopUrlOpener.OpenerName);
        File.WriteAllText(path, "#!/bin/sh\n");
        // The stub needs its execute bit to count as a program on Unix; SetUnixFileMode throws on
        // Windows, hence the guard.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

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
        // The "!" only quiets the compiler: the null case really reaches Open, which has to return
        // false for it.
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
        // Uri escapes the address, so the expected text can differ from the input: the space in "a
        // b" becomes "%20".
        var expected = new Uri(address).AbsoluteUri;
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(expected, start.FileName);
            Assert.True(start.UseShellExecute);
        }
        else
        {
            Assert.Equal(Path.Combine(_bin.Path, OperatingSystem.IsMacOS() ? "open" : "xdg-open"), start.FileName);
            Assert.False(start.UseShellExecute);
            // An ArgumentList entry reaches the program as one argument without a shell to split
            // it, so ";" and "&&" stay part of the address.
            Assert.Equal(expected, Assert.Single(start.ArgumentList));
            Assert.Empty(start.Arguments);
        }
        Assert.Empty(_log);
    }

    [Fact]
    public void A_missing_desktop_opener_is_logged_not_thrown()
    {
        // Process.Start throws Win32Exception when a program cannot be started, so the delegate
        // throws the same type.
        var opener = new DesktopUrlOpener(_log.Add, _ => throw new Win32Exception(2, "No such file or directory"), () => _bin.Path);
        Assert.False(opener.Open("https://example.com/"));
        var line = Assert.Single(_log);
        Assert.Contains($"could not start '{DesktopUrlOpener.StartInfoFor("https://example.com/", _bin.Path)!.FileName}'", line, StringComparison.Ordinal);
        Assert.DoesNotContain("only http", line, StringComparison.Ordinal);
    }

    [UnixFact]
    public void The_opener_is_taken_from_the_PATHs_absolute_folders_never_the_working_or_program_folder()
    {
        using var cwd = new TempFolder();
        using var later = new TempFolder();
        Executable(cwd.Path);
        // Both decoys are runnable, so a lookup that strayed into the working or program folder
        // would find one and fail the asserts.
        Executable(AppContext.BaseDirectory);
        var planted = Path.Combine(AppContext.BaseDirectory, DesktopUrlOpener.OpenerName);
        var was = Environment.CurrentDirectory;
        try
        {
            Environment.CurrentDirectory = cwd.Path;
            // Empty and relative entries mean the working folder; a folder without the opener is passed over.
            var path = string.Join(Path.PathSeparator, "", ".", "bin", later.Path, _bin.Path);
            // The first three entries are not absolute and later.Path holds no opener, so the
            // search has to go on to the last entry.
            Assert.Equal(Path.Combine(_bin.Path, DesktopUrlOpener.OpenerName), DesktopUrlOpener.StartInfoFor("https://example.com/", path)!.FileName);
            Assert.Null(DesktopUrlOpener.StartInfoFor("https://example.com/", string.Join(Path.PathSeparator, "", ".", later.Path)));
            var opener = new DesktopUrlOpener(_log.Add, psi => { _launched.Add(psi); return true; }, () => ".");
            Assert.False(opener.Open("https://example.com/"));
            Assert.Empty(_launched);
            Assert.Contains("no 'xdg-open' on the system's PATH", Assert.Single(_log), StringComparison.Ordinal);
        }
        finally
        {
            // The working folder belongs to the whole process, and it must be restored before cwd
            // is deleted, which happens after this block. The planted file would otherwise stay
            // beside the test program for later tests.
            Environment.CurrentDirectory = was;
            File.Delete(planted);
        }
    }
}
