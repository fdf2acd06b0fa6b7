namespace Tamberlin.Engine;

public enum AnalyticsDependencyStatus
{
    Available,

    /// <summary>Unavailable for a reason the SDK does not name; also the status before any check.</summary>
    UnavailableOther,
}
