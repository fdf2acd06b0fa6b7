using Tamberlin.Engine;

namespace Tamberlin.Game.Tests.Services.Analytics;

/// <summary>An analytics SDK whose dependency check the test finishes, and which records what it was sent.</summary>
internal sealed class RecordingAnalyticsSdk : IAnalyticsSdk
{
    public TaskCompletionSource<AnalyticsDependencyStatus> Check { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public List<(string Name, AnalyticsParameter[] Parameters)> Events { get; } = [];

    /// <summary>The thread each collection switch came in on.</summary>
    public List<int> CollectionSwitchThreads { get; } = [];

    public bool Collecting { get; private set; }

    public Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync() => Check.Task;

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        Collecting = enabled;
        CollectionSwitchThreads.Add(Environment.CurrentManagedThreadId);
    }

    public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters) => Events.Add((name, parameters.ToArray()));

    public IEnumerable<string> Names => Events.Select(e => e.Name);
}
