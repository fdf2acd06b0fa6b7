namespace Tamberlin.Desktop.Tests.Hosting;

/// <summary>A test of Linux conventions: skipped elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "Linux conventions only";
    }
}
