namespace Tamberlin.Desktop.Hosting;

/// <summary>A reason the host cannot start, with the one line the user sees and the exit code.</summary>
internal sealed class HostStartException(string message, int exitCode) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}
