using Tamberlin.Engine;
using Tamberlin.Game.Run;

namespace Tamberlin.Desktop.Bench;

/// <summary>
/// When the measured part of a bench starts: once the run is under way (menu and countdown
/// over, the runner on the road), and then after a warm-up, so first-use costs are left out.
/// </summary>
internal static class BenchPhases
{
    public const double WarmUpSeconds = 5.0;

    /// <summary>Seconds within which the built-in player must have a run under way, or the bench gives up.</summary>
    public const double StartLimitSeconds = 60.0;

    public static bool RunUnderWay
    {
        get
        {
            var game = _GameManager.Instance;
            return EngineObject.Exists(game) && !game.isPlayerDead
                && EngineObject.Exists(game.activePlayer) && game.activePlayer!.activeInHierarchy;
        }
    }

    public static Exception NeverStarted() =>
        new InvalidOperationException($"the built-in player had no run under way after {StartLimitSeconds:0} s; nothing was measured");
}
