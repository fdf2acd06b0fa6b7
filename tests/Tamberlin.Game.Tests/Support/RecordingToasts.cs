using Tamberlin.Engine;

namespace Tamberlin.Game.Tests.Support;

/// <summary>The system's toasts, recorded in the order they were shown.</summary>
internal sealed class RecordingToasts : IToast
{
    public readonly List<string> Shown = [];

    public void Show(string message) => Shown.Add(message);
}
