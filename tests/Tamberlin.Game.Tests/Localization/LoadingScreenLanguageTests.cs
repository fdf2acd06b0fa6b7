/*
 * Checks that the loading scene reads its texts from the language stored under CurrentLang:
 * English before the test stores anything, French when the scene is loaded again afterwards, with
 * no frame stepped in between.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Scenes;
using Tamberlin.Game.Tests.Scenes;

namespace Tamberlin.Game.Tests.Localization;

public sealed class LoadingScreenLanguageTests
{
    [Fact]
    public void The_loading_screen_speaks_the_stored_language_from_the_first_frame()
    {
        using var run = new LoadingRun();
        Assert.Equal("Loading...", Caption());

        PlayerPrefs.SetString("CurrentLang", "French");
        run.Engine.Scenes.LoadNow(LoadingScene.Name);
        Assert.Equal("Chargement...", Caption());
        Assert.Equal("Cours sur la plage sans fin !", Text("Tagline"));
    }

    private static string Caption() => Text("Caption");

    /// <summary>
    /// Single throws unless exactly one text of that name sits directly under Canvas.
    /// </summary>
    private static string Text(string name) =>
        EngineObject.FindObjectsOfType<Text>().Single(t => t.gameObject.name == name && t.transform.parent!.gameObject.name == "Canvas").text;
}
