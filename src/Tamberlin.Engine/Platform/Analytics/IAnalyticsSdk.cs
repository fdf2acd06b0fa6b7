namespace Tamberlin.Engine;

/// <summary>The analytics SDK: a dependency check, a collection switch and named events.</summary>
public interface IAnalyticsSdk
{
    /// <summary>Checks (and where it can, fixes) what the SDK needs; completes later, possibly on another thread.</summary>
    Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync();

    void SetAnalyticsCollectionEnabled(bool enabled);

    void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters);
}
