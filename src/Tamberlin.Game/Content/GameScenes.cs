namespace Tamberlin.Game.Content;

/// <summary>The game's scenes, registered with an engine by name before the first one starts.</summary>
public static class GameScenes
{
    /// <summary>The scene the game opens with.</summary>
    public const string First = MainLevelScene.Name;

    public static void Register(GameEngine engine) => engine.Scenes.Register(MainLevelScene.Name, MainLevelScene.Build);
}
