/*
 * Checks that the run manager's two store buttons ask the system for the addresses in the current
 * configuration, in the order pressed. The opener adds each url to a list shared with the test.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Run;
using Tamberlin.Game.Services.Configuration;

namespace Tamberlin.Game.Tests.Screens;

public sealed class StoreButtonsTests : IDisposable
{
    private readonly List<string> opened = [];
    private readonly GameEngine engine;

    public StoreButtonsTests()
    {
        _GameManager.Instance = null!;
        var services = new PlatformServices { UrlOpener = new RecordingOpener(opened) };
        engine = new GameEngine(new EngineOptions { Seed = 1, ThrowCallbackErrors = true, Services = services });
    }

    public void Dispose()
    {
        // The configuration is static, so the example addresses would reach later tests if the
        // defaults were not put back.
        GameConfiguration.Current = GameConfiguration.Defaults;
        engine.Shutdown();
    }

    [Fact]
    public void The_run_managers_store_buttons_open_the_pages_of_the_configuration_in_force()
    {
        // Replaced before the manager is created, so the addresses apply whether they are read at
        // creation or at the press.
        GameConfiguration.Current = GameConfiguration.Defaults with
        {
            Store = GameConfiguration.Defaults.Store with
            {
                MoreAppsUrl = "https://games.example/publisher",
                ListingUrl = "https://games.example/tamberlin",
            },
        };
        var game = new SceneObject("Game").AddComponent<_GameManager>();

        game.MoreAppsButton();
        game.LikeUsButton();

        Assert.Equal(["https://games.example/publisher", "https://games.example/tamberlin"], opened);
    }

    private sealed class RecordingOpener(List<string> opened) : IUrlOpener
    {
        public bool Open(string url)
        {
            opened.Add(url);
            // Reports success, so the buttons take the path of a page that opened.
            return true;
        }
    }
}
