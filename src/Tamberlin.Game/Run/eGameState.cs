namespace Tamberlin.Game.Run;

/// <summary>Names of the game's phases; the run keeps its state in the run manager's flags instead.</summary>
public enum eGameState
{
    MainMenu = 0,
    LevelSelection = 1,
    Gameplay = 2,
    GamePause = 3,
    LevelPassed = 4,
    LevelFailed = 5,
    GameOver = 6,
}
