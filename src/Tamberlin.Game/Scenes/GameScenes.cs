using Tamberlin.Game.Localization;

namespace Tamberlin.Game.Scenes;

/// <summary>The game's scenes, registered with an engine by name before the first one starts.</summary>
public static class GameScenes
{
    /// <summary>The scene the game opens with: the loading screen, which then loads the game scene.</summary>
    public const string First = LoadingScene.Name;

    /// <summary>Every scene of the game, in the order a player meets them.</summary>
    public static readonly IReadOnlyList<string> Names = [LoadingScene.Name, MainLevelScene.Name];

    public static void Register(GameEngine engine)
    {
        engine.Services.Localization = GamePhrases.Load();
        engine.Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        engine.Scenes.Register(MainLevelScene.Name, MainLevelScene.Build);
    }
}
