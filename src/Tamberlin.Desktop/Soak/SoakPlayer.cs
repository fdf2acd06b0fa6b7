using Tamberlin.Desktop.Platform.Ads;
using Tamberlin.Engine;
using Tamberlin.Game.Autoplay;
using Tamberlin.Game.Revive;
using Tamberlin.Game.Run;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Score;
using Tamberlin.Game.Screens;

namespace Tamberlin.Desktop.Soak;

/// <summary>
/// A player for a long session. The built-in player runs and gives up after a while in every life, so
/// runs end; at each death this player answers the revive offer (coins when the balance allows, the
/// rewarded video, no thanks, or letting it run out), and at each game over it sometimes watches the
/// video for double coins, then restarts or goes home and plays from the menu. It acts through the
/// game's own controls and the methods they call, and counts what it sees happen, not what it asked for.
/// </summary>
internal sealed class SoakPlayer(int seed, HouseAdStage ads)
{
    /// <summary>Real seconds the revive offer shows before the player answers it (the offer lasts 4).</summary>
    public const float OfferAnswerAfter = 0.5f;

    /// <summary>Seconds the game-over screen shows before the player acts (the built-in player would restart at 2).</summary>
    public const float GameOverActAfter = 1f;

    /// <summary>Seconds after the double-coins video within which its reward must have arrived.</summary>
    public const float DoubleCoinsWait = 0.5f;

    /// <summary>Seconds of game time without a death or a run start after which the game counts as stuck.</summary>
    public const double StuckAfter = 600.0;

    // Seconds of running in each life before the built-in player stops dodging.
    private const float ShortestLife = 8f;
    private const float LongestLife = 48f;

    private enum Answer { Coins, Video, Decline, RunOut }

    private readonly Random random = new(seed);
    // The first life is the shortest; each later one draws its own length.
    private AutoPlayer autoPlayer = new(seed, ShortestLife);
    private int autoPlayerRuns;
    private int countedAutoPlayerRuns;
    private int lives;

    private bool offerWasOpen;
    private float offerShownFor;
    private Answer answer;
    private bool answered;
    private bool videoWatched;

    private bool gameOverWasShown;
    private float gameOverShownFor;
    private bool wantsDoubleCoins;
    private float doubleCoinsAskedAt = -1f;
    private bool gameOverSinceRun;
    private bool wentHome;

    private double sinceProgress;

    public SoakTally Tally { get; } = new();

    /// <summary>Looks at the game and acts for this frame; call it before the engine steps, and only while no full-screen ad covers the game.</summary>
    public void Update(GameEngine engine, float deltaTime)
    {
        sinceProgress += deltaTime;
        if (sinceProgress > StuckAfter) throw new InvalidOperationException($"the game made no progress for {StuckAfter:0} s of game time (no death and no run start); {Screens()}");
        if (Running()) Tally.RunningSeconds += deltaTime;
        WatchOffer(engine, deltaTime);
        WatchGameOver(engine, deltaTime);
        autoPlayer.Update(engine, deltaTime);
        CountAutoPlayerRuns();
    }

    private static bool Running()
    {
        var game = _GameManager.Instance;
        return EngineObject.Exists(game) && !game.isPlayerDead && EngineObject.Exists(game.activePlayer)
               && EngineObject.Exists(PathManager.get) && PathManager.get.speed > 0f;
    }

    // ---- the revive offer --------------------------------------------------------------

    private void WatchOffer(GameEngine engine, float deltaTime)
    {
        var offer = SaveMeScript.instance;
        bool open = EngineObject.Exists(offer) && offer._RewardedPanel is { activeSelf: true };
        if (open && !offerWasOpen) OfferOpened();
        else if (!open && offerWasOpen) OfferClosed();
        offerWasOpen = open;
        if (!open || answered) return;
        offerShownFor += deltaTime;
        if (offerShownFor >= OfferAnswerAfter) AnswerOffer(engine, offer);
    }

    private void OfferOpened()
    {
        Tally.Deaths++;
        sinceProgress = 0;
        offerShownFor = 0f;
        answered = false;
        videoWatched = false;
        double roll = random.NextDouble();
        answer = roll < 0.35 ? Answer.Coins : roll < 0.7 ? Answer.Video : roll < 0.9 ? Answer.Decline : Answer.RunOut;
        // A fresh built-in player for the next life, with a life length of its own.
        autoPlayerRuns += autoPlayer.RunsStarted;
        autoPlayer = new AutoPlayer(seed + ++lives, ShortestLife + (LongestLife - ShortestLife) * (float)random.NextDouble());
    }

    private void AnswerOffer(GameEngine engine, SaveMeScript offer)
    {
        answered = true;
        if (answer == Answer.Coins && !PayCoins(offer)) answer = Answer.Video;
        if (answer == Answer.Video && !WatchVideo(engine, offer))
        {
            Tally.VideosUnavailable++;
            answer = PayCoins(offer) ? Answer.Coins : Answer.Decline;
        }
        if (answer == Answer.Decline) offer.GameIsOver();
    }

    // The paid revive, when the balance covers the price the offer shows; it takes effect at once.
    private static bool PayCoins(SaveMeScript offer)
    {
        int balance = DataManager.data.TotalCoins;
        if (offer.coinsText is null || !int.TryParse(offer.coinsText.text, out int price) || balance < price) return false;
        offer.SavePlayer();
        if (DataManager.data.TotalCoins != balance - price)
            throw new InvalidOperationException($"a paid revive at {price} coins left {DataManager.data.TotalCoins} of {balance}");
        return true;
    }

    // The offer's video control; the house network shows the video over the game when one is loaded.
    private bool WatchVideo(GameEngine engine, SaveMeScript offer)
    {
        if (offer.RewardedVideoButton is not { } video || !engine.Pointer.Click(video)) return false;
        videoWatched = ads.FullScreen is HouseRewardedVideo;
        return videoWatched;
    }

    private void OfferClosed()
    {
        if (_GameManager.Instance.isPlayerDead)
        {
            Tally.OffersDeclined++;
            return;
        }
        switch (answer)
        {
            case Answer.Coins when answered:
                Tally.RevivesByCoins++;
                break;
            case Answer.Video when videoWatched:
                Tally.RevivesByVideo++;
                break;
            default:
                throw new InvalidOperationException($"the revive offer closed with the runner alive after the answer {answer} (answered: {answered}, video watched: {videoWatched})");
        }
    }

    // ---- the game-over screen ----------------------------------------------------------

    private void WatchGameOver(GameEngine engine, float deltaTime)
    {
        var ui = UI_Manager.instance;
        bool shown = EngineObject.Exists(ui) && ui._GameOver.activeInHierarchy;
        if (shown && !gameOverWasShown) GameOverShown();
        gameOverWasShown = shown;
        if (!shown) return;
        gameOverShownFor += deltaTime;
        if (gameOverShownFor < GameOverActAfter) return;

        var popup = _ScoreManager.Instance.rewrdedPopup;
        if (wantsDoubleCoins)
        {
            // Its video holds the game while it plays (this is not called then); the reward arrives
            // in a frame or two after it ends and hides the offer.
            if (doubleCoinsAskedAt < 0f)
            {
                doubleCoinsAskedAt = gameOverShownFor;
                if (popup.gameObject.GetComponent<Button>() is { } offer && engine.Pointer.Click(offer) && ads.FullScreen is HouseRewardedVideo) return;
                wantsDoubleCoins = false;
            }
            else if (popup.gameObject.activeSelf && gameOverShownFor < doubleCoinsAskedAt + DoubleCoinsWait)
            {
                return;
            }
            else
            {
                wantsDoubleCoins = false;
                if (!popup.gameObject.activeSelf) Tally.DoubleCoins++;
            }
        }

        var menu = ui._GameOver.GetComponent<GameOverMenu>()!;
        if (random.NextDouble() < 0.7)
        {
            menu.OnRestartButtonClick();
            RunStarted();
        }
        else
        {
            menu.OnHomeButtonClickButtonClick();
            wentHome = true;
        }
    }

    private void GameOverShown()
    {
        Tally.GameOvers++;
        gameOverShownFor = 0f;
        gameOverSinceRun = true;
        wantsDoubleCoins = random.NextDouble() < 0.25;
        doubleCoinsAskedAt = -1f;
    }

    // ---- runs --------------------------------------------------------------------------

    // The built-in player presses Play on the menu.
    private void CountAutoPlayerRuns()
    {
        int started = autoPlayerRuns + autoPlayer.RunsStarted;
        for (; countedAutoPlayerRuns < started; countedAutoPlayerRuns++) RunStarted();
    }

    private void RunStarted()
    {
        Tally.Runs++;
        sinceProgress = 0;
        if (!gameOverSinceRun) return;
        gameOverSinceRun = false;
        Tally.Restarts++;
        if (wentHome) Tally.RestartsFromHome++;
        wentHome = false;
    }

    private static string Screens()
    {
        var ui = UI_Manager.instance;
        if (!EngineObject.Exists(ui)) return "no game UI";
        SceneObject?[] panels = [ui._MainMenu, ui._GameOver, ui._PauseMenu, ui._HudMenu, ui._LoadingPanel, SaveMeScript.instance?._RewardedPanel];
        var shown = panels.Where(p => p is { activeInHierarchy: true }).Select(p => p!.name).ToArray();
        return shown.Length == 0 ? "no screen shown" : $"shown: {string.Join(", ", shown)}";
    }
}
