using Tamberlin.Engine;
using Tamberlin.Game.SavedData;

namespace Tamberlin.Game.Tests.SavedData;

/// <summary>An engine whose scene holds the three data facades, registered as the game scene does it.</summary>
internal static class FacadeScene
{
    public const string Name = "Facades";

    public static GameEngine Build(IPreferenceStore? store = null, Action? alsoInScene = null)
    {
        ForgetLastEngine();
        var engine = new GameEngine(new EngineOptions { Seed = 1, ThrowCallbackErrors = true, Preferences = store });
        engine.Scenes.Register(Name, _ =>
        {
            new SceneObject("DataManager").AddComponent<DataManager>();
            new SceneObject("DataPresistance").AddComponent<DataPresistance>();
            new SceneObject("_DataManager").AddComponent<_DataManager>();
            alsoInScene?.Invoke();
        });
        engine.Scenes.LoadNow(Name);
        return engine;
    }

    // Single instances outlive an engine in a test process; a new scene must not meet the last one's.
    public static void ForgetLastEngine()
    {
        DataManager.data = null!;
        DataPresistance.data = null!;
        _DataManager.Instance = null!;
    }
}
