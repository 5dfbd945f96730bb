using System.Diagnostics;
using Shringar.Desktop.Hosting;

namespace Shringar.Desktop.Tests;

/// <summary>What the program says on the terminal before any game starts, and how it ends when it cannot.</summary>
public sealed class CommandLineOutputTests
{
    /// <summary>Runs the program through the shell (for redirections such as /dev/full) and answers its exit and streams.</summary>
    private static (int Code, string Out, string Err) Run(string dll, string args, string? display = null)
    {
        var start = new ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add($"exec dotnet '{dll}' {args}");
        start.Environment["DISPLAY"] = display ?? "";
        using var p = Process.Start(start)!;
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(120_000));
        return (p.ExitCode, output, err.Result);
    }

    private static string Dll => typeof(Options).Assembly.Location;

    [UnixFact]
    public void The_version_is_printed_and_a_full_disk_behind_standard_output_is_an_exit_code_not_a_crash()
    {
        var version = Run(Dll, "--version");
        Assert.Equal((0, $"Shringar {Engine.Application.version}\n"), (version.Code, version.Out));
        Assert.Matches(@"^Shringar \d+\.\d+\.\d+", version.Out);

        foreach (var option in (string[])["--help", "--version"])
        {
            var full = Run(Dll, option + " > /dev/full");
            Assert.Equal(74, full.Code);
            Assert.Equal("Could not write to standard output: No space left on device", full.Err.Trim());
        }
    }

    [LinuxFact]
    public void A_window_library_that_cannot_load_is_one_line_and_the_no_window_code()
    {
        using var temp = new TempFolder();
        var build = Path.GetDirectoryName(Dll)!;
        // The build as it is, but with a broken window library: the program and its list of files are
        // copied (the host resolves links to their targets), everything else is linked.
        var app = Directory.CreateDirectory(temp.File("app")).FullName;
        var native = Path.Combine("runtimes", "linux-x64", "native");
        Directory.CreateDirectory(Path.Combine(app, native));
        foreach (var entry in Directory.GetFileSystemEntries(build))
        {
            var name = Path.GetFileName(entry);
            if (name.StartsWith("Shringar.Desktop.", StringComparison.Ordinal)) File.Copy(entry, Path.Combine(app, name));
            else if (name != "runtimes") File.CreateSymbolicLink(Path.Combine(app, name), entry);
        }
        foreach (var lib in Directory.GetFiles(Path.Combine(build, native)))
            File.CreateSymbolicLink(Path.Combine(app, native, Path.GetFileName(lib)), lib);
        var raylib = Path.Combine(app, native, "libraylib.so");
        var real = File.ReadAllBytes(Path.Combine(build, native, "libraylib.so"));
        // The library as an older system would see it: it asks for a glibc version this one lacks.
        var newer = System.Text.Encoding.Latin1.GetBytes(System.Text.Encoding.Latin1.GetString(real).Replace("GLIBC_2.35\0", "GLIBC_2.99\0", StringComparison.Ordinal));
        Assert.NotEqual(real, newer); // the README's minimum is 2.35; a new window library may need another
        (byte[]? Library, string Said)[] cases =
        [
            (newer, "needs glibc 2.99 or newer, and this system has "),
            ("not a library"u8.ToArray(), "could not be loaded ("),
            (null, "is missing from "),
        ];
        foreach (var (library, said) in cases)
        {
            File.Delete(raylib);
            if (library is not null) File.WriteAllBytes(raylib, library);
            var run = Run(Path.Combine(app, "Shringar.Desktop.dll"), $"--data-dir '{temp.File("data")}'", display: ":99");
            Assert.Equal(App.NoDisplayExitCode, run.Code);
            Assert.Equal("", run.Out);
            var line = Assert.Single(run.Err.Trim().Split('\n'));
            Assert.StartsWith("Shringar cannot start here: the window library (libraylib.so) " + said, line, StringComparison.Ordinal);
        }
        // Headless play needs no window library.
        Assert.Equal(0, Run(Path.Combine(app, "Shringar.Desktop.dll"), $"--headless --automation --data-dir '{temp.File("data")}' < /dev/null").Code);
    }

    [Theory]
    [InlineData("libraylib.so: /lib/x86_64-linux-gnu/libm.so.6: version `GLIBC_2.35' not found (required by /opt/shringar/libraylib.so)", "2.31",
        "needs glibc 2.35 or newer, and this system has 2.31")]
    [InlineData("/opt/s/runtimes/linux-x64/native/raylib.so: cannot open shared object file: No such file or directory", null, "is missing from ")]
    public void The_loader_s_complaint_is_boiled_down_to_its_cause(string dlerror, string? glibc, string expected) =>
        Assert.StartsWith(expected, NativeLibraries.Reason("Unable to load shared library 'raylib' or one of its dependencies.\n" + dlerror, glibc), StringComparison.Ordinal);
}
