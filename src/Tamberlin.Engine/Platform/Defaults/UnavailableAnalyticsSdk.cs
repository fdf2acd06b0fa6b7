namespace Tamberlin.Engine;

/// <summary>Without a host there is no analytics: the dependency check says so, and events go nowhere.</summary>
internal sealed class UnavailableAnalyticsSdk : IAnalyticsSdk
{
    public Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync() =>
        Task.FromResult(AnalyticsDependencyStatus.UnavailableOther);

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
    }

    public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
    {
    }
}
