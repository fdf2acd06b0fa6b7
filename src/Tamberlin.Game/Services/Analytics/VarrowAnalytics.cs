namespace Tamberlin.Game.Services.Analytics;

/// <summary>
/// The event sink in front of the analytics SDK. It asks the SDK to check its dependencies once at
/// creation and switches collection on only when they are there; until then events are dropped, and
/// after a failed check they stay dropped for the rest of the session. Kept across scene loads; one
/// per session.
/// </summary>
public sealed class VarrowAnalytics : Behaviour
{
    public static VarrowAnalytics? instance;

    public AnalyticsDependencyStatus dependencyStatus;

    public bool varrowInitialized;

    // The SDK of the engine this sink was created in, so a sink left from an earlier engine cannot
    // send into a later one.
    private IAnalyticsSdk sdk = null!;

    public VarrowAnalytics()
    {
        dependencyStatus = AnalyticsDependencyStatus.UnavailableOther;
    }

    protected override void Awake()
    {
        Log.Enabled = false;
        // The sink lives across loads, so a scene that brings its own finds one already there: the
        // first one stays, already checked, rather than piling up a second one that starts unready.
        if (EngineObject.Exists(instance) && instance != this)
        {
            EngineObject.Destroy(gameObject);
            return;
        }
        instance = this;
        EngineObject.DontDestroyOnLoad(gameObject);
        sdk = GameEngine.Current.Services.Analytics;
        GameEngine.Current.Dispatcher.ContinueOnMainThread(sdk.CheckAndFixDependenciesAsync(), OnDependenciesChecked);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private void OnDependenciesChecked(Task<AnalyticsDependencyStatus> check)
    {
        if (!EngineObject.Exists(this)) return;
        if (check.IsCompletedSuccessfully)
        {
            dependencyStatus = check.Result;
            if (dependencyStatus == AnalyticsDependencyStatus.Available)
            {
                InitializeVarrow();
                return;
            }
            Log.Error($"Could not resolve all analytics SDK dependencies: {dependencyStatus}");
            return;
        }
        // A check that threw is a failed check, not a crash of the frame.
        dependencyStatus = AnalyticsDependencyStatus.UnavailableOther;
        Log.Error($"Could not resolve all analytics SDK dependencies: {dependencyStatus} ({check.Exception?.GetBaseException().Message ?? "cancelled"})");
    }

    public void InitializeVarrow()
    {
        sdk.SetAnalyticsCollectionEnabled(true);
        varrowInitialized = true;
    }

    public void LogEvent(string info)
    {
        if (!varrowInitialized) return;
        sdk.LogEvent(info);
    }

    public void LogEvent(string info, string parameterName, int parameterValue)
    {
        if (!varrowInitialized) return;
        sdk.LogEvent(info, new AnalyticsParameter(parameterName, parameterValue));
    }

    public void LogEvent(string info, string parameterName, string parameterValue)
    {
        if (!varrowInitialized) return;
        sdk.LogEvent(info, new AnalyticsParameter(parameterName, parameterValue));
    }
}
