namespace Tamberlin.Engine;

/// <summary>Without a window the toast's message goes to the log.</summary>
internal sealed class LogToast : IToast
{
    public void Show(string message) => Log.Info($"Toast: {message}");
}
