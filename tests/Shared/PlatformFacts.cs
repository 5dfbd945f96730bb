namespace Shringar.Tests;

// Tests of what only some systems have (Unix file modes, signals, /proc) are reported skipped elsewhere,
// instead of returning early and passing without having checked anything.

/// <summary>A fact about Unix behaviour: skipped on Windows.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Unix only";
    }
}

/// <summary>A theory about Unix behaviour: skipped on Windows.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Unix only";
    }
}

/// <summary>A fact about Linux behaviour: skipped on other systems.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "Linux only";
    }
}

/// <summary>A fact that needs a real window: skipped where there is no Linux with an Xvfb on the PATH.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "Linux only";
        else if (!OnPath("Xvfb")) Skip = "needs Xvfb";
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => Path.IsPathRooted(dir) && File.Exists(Path.Combine(dir, program)));
}
