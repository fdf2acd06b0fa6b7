namespace Tamberlin.Desktop.Soak;

/// <summary>What the soak's player has seen and done so far; every figure is counted where it is observed in the game.</summary>
internal sealed class SoakTally
{
    /// <summary>Runs started: Play on the menu, or Restart on the game-over screen.</summary>
    public int Runs { get; set; }

    /// <summary>Game seconds in which a runner was alive on a scrolling path.</summary>
    public double RunningSeconds { get; set; }

    /// <summary>Deaths: each one opens the revive offer.</summary>
    public int Deaths { get; set; }

    public int RevivesByCoins { get; set; }

    /// <summary>Revives after a rewarded video ran to its end.</summary>
    public int RevivesByVideo { get; set; }

    /// <summary>Offers declined with "no thanks" or left to run out.</summary>
    public int OffersDeclined { get; set; }

    /// <summary>Video asked for but none was loaded: the game says so and the offer goes on.</summary>
    public int VideosUnavailable { get; set; }

    public int GameOvers { get; set; }

    /// <summary>Double coins paid after a video on the game-over screen.</summary>
    public int DoubleCoins { get; set; }

    /// <summary>Runs started again after a game over: Restart, or Home and then Play.</summary>
    public int Restarts { get; set; }

    /// <summary>The part of <see cref="Restarts"/> that went home first.</summary>
    public int RestartsFromHome { get; set; }
}
