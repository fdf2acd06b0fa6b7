namespace Tamberlin.Desktop.Hosting;

/// <summary>Process exit codes, as the README lists them.</summary>
internal static class HostExitCodes
{
    public const int Normal = 0;
    public const int BadCommandLine = HostCommandLine.BadCommandLine;
    public const int NoDisplay = 2;
    public const int DataFolder = 3;
    public const int AlreadyRunning = 5;
    public const int Crashed = 70;
}
