using ForgeArena.Tests.Desktop;

namespace ForgeArena.Tests;

/// <summary>A test of what only Linux has (its status calls, signals, devices, mounts); reported as skipped elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "runs on Linux only";
    }
}

/// <summary>A table of cases that only Linux has; reported as skipped elsewhere.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "runs on Linux only";
    }
}

/// <summary>A test of file modes and links as Unix systems have them; reported as skipped on Windows.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows())
            Skip = "file modes are a Unix matter";
    }
}

/// <summary>A table of cases on a virtual display of the test's own; reported as skipped where none can be started.</summary>
public sealed class PrivateDisplayTheoryAttribute : TheoryAttribute
{
    public PrivateDisplayTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux() || !PrivateDisplay.Available)
            Skip = "needs Linux with Xvfb and xauth";
    }
}
