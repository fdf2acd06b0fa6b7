using Tamberlin.Engine;
using Tamberlin.Game.Missions;

namespace Tamberlin.Game.Tests.Missions;

/// <summary>
/// The mission tracker with the game's own panel and banner on a bare canvas. <see cref="Restart"/>
/// loads the scene again over the same store, as the next launch of the game scene would.
/// </summary>
internal sealed class MissionScene
{
    private const string Name = "Missions";

    public MissionScene(Action? beforeLoad = null)
    {
        Engine = new GameEngine(new EngineOptions { Seed = 1, ThrowCallbackErrors = true, Preferences = Store });
        Engine.Scenes.Register(Name, _ =>
        {
            var objectives = new SceneObject("Missions").AddComponent<_ObjectiveManager>();
            var labels = new SceneObject("Localization").AddComponent<Tamberlin.Game.Localization.LocalizationScript>();
            MissionsPanel.Build(objectives, UiObject.CreateCanvas("Canvas").transform, labels);
        });
        beforeLoad?.Invoke();
        Restart();
    }

    public MemoryPreferenceStore Store { get; } = new();

    public GameEngine Engine { get; }

    public _ObjectiveManager Objectives => _ObjectiveManager.Instance;

    public string[] Lines => [Objectives.mission1Text!.text, Objectives.mission2Text!.text, Objectives.mission3Text!.text];

    public void Restart()
    {
        Engine.Scenes.LoadNow(Name);
        Engine.StepFrames(1);
    }

    public int Stored(string key) => Store.GetInt(key, -1);
}
