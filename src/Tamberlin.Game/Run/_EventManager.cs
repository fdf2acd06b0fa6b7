using Tamberlin.Game.SavedData;

namespace Tamberlin.Game.Run;

/// <summary>A scene-surviving hub of game events; each starts with a handler that does nothing.</summary>
public sealed class _EventManager : PersistentSingleton<_EventManager>
{
    public int _winCounter;

    public static event Action<bool> OnGamePaused = _ => { };
    public static event Action OnLevelPassed = () => { };
    public static event Action OnLevelFailed = () => { };
    public static event Action OnCheckpointAchieved = () => { };
    public static event Action<bool> OnEnemyTargetLocated = _ => { };
}
