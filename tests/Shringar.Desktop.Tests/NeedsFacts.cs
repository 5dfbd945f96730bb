namespace Shringar.Desktop.Tests;

/// <summary>A theory about file permissions: skipped where the program cannot run without privileges.</summary>
public sealed class UnprivilegedTheoryAttribute : TheoryAttribute
{
    public UnprivilegedTheoryAttribute()
    {
        if (!ProgramRun.CanRunUnprivileged) Skip = "needs Unix, and as root a way to drop the privileges";
    }
}

/// <summary>A fact that fills a small disk: skipped where a tmpfs cannot be mounted (root on Linux).</summary>
public sealed class TmpfsFactAttribute : FactAttribute
{
    public TmpfsFactAttribute()
    {
        if (!SmallDisk.CanMount) Skip = "needs root on Linux to mount a tmpfs";
    }
}
