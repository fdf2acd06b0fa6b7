using Tamberlin.Game.Missions;
using Tamberlin.Game.Run;
using Tamberlin.Game.SavedData;

namespace Tamberlin.Game.Score;

/// <summary>
/// Counts a run: 2 m every 0.15 s of game time while the player is out, the coins, and the score
/// made of them; raises the records as it goes and banks coins and statistics at the game over.
/// Texts are written only where the scene gives them.
/// </summary>
public sealed class _ScoreManager : Behaviour
{
    public static _ScoreManager Instance = null!;

    private const float TickSeconds = 0.15f;
    private const int MetresPerTick = 2;
    private const int CoinWorth = 50;
    private const int PopUpEveryMetres = 500;
    private const float PopUpMoveSeconds = 0.5f;
    private const float PopUpShowSeconds = 1.5f;

    public int _DistanceCovered;
    public int _Coins;
    public int _Score;
    public int _Multiplier = 2;
    public int _MaxScore;
    public int _TotalCoins;

    private int LifeTimeCoins;
    private int LifeTimeDistance;
    private int LifeTimeGamesPlayed;
    private int BestDistance;
    private int BestCoins;
    private bool showMaxScorePopUp = true;

    public Text? ScoreTextHud;
    public Text? CoinsTextHud;
    public Text? DistanceTextHud;
    public Text? HighScoreTextOnHUD;
    public Text? BestScoreText;
    public Text? DistancePopUp;
    public Transform? _InPanel;
    public Transform? _OutPanel;
    public Text? total_Coins_Text_MainMenu;
    public Text? scoreText_GO;
    public Text? Distancetext_GO;
    public Text? Coins_Text_GO;
    public Text? HighScoreGO;
    public Text? Total_Coins;
    public Text? Total_GamesPlayed;
    public Text? TotalDistanceCovered;
    public Text? HighestScoreText;
    public Text? BestDistanceText;
    public Text? highestCoinsText;

    /// <summary>The double-coins offer on the game-over screen; the run manager hides it after the reward.</summary>
    public Image rewrdedPopup = null!;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        var data = DataManager.data;
        _TotalCoins = data.TotalCoins;
        _MaxScore = data.BestScore;
        Show(HighScoreTextOnHUD, _MaxScore);
        Show(total_Coins_Text_MainMenu, _TotalCoins);
        // A run started before this first frame has its counting running already.
        if (!IsInvoking(nameof(Score_Update))) InvokeRepeating(nameof(Score_Update), 0.1f, TickSeconds);
        Hide(BestScoreText);
        GetStats();
    }

    /// <summary>Zeroes the run's counters and restarts the counting, its first step at once.</summary>
    public void ResetScore()
    {
        _Coins = 0;
        _DistanceCovered = 0;
        CancelInvoke(nameof(Score_Update));
        InvokeRepeating(nameof(Score_Update), 0f, TickSeconds);
        showMaxScorePopUp = true;
        Show(CoinsTextHud, 0);
        Show(ScoreTextHud, 0);
        // Without this the countdown of a new run showed the last run's distance beside a score of 0.
        ShowMetres(DistanceTextHud, 0);
        Show(HighScoreTextOnHUD, _MaxScore);
    }

    /// <summary>One counting step; nothing happens while there is no player out on the path.</summary>
    public void Score_Update()
    {
        var game = _GameManager.Instance;
        if (!EngineObject.Exists(game) || !EngineObject.Exists(game.activePlayer) || !game.activePlayer!.activeInHierarchy) return;

        _DistanceCovered += MetresPerTick;
        if (_DistanceCovered % PopUpEveryMetres == 0 && DistancePopUp is not null)
        {
            ShowMetres(DistancePopUp, _DistanceCovered);
            if (_InPanel is not null) DistancePopUp.transform.DOMove(_InPanel.position, PopUpMoveSeconds);
            Invoke(nameof(ResetPopUp), PopUpShowSeconds);
        }
        _ObjectiveManager.Instance.IsObjectiveComplete(_DistanceCovered, "Meters");
        ShowMetres(DistanceTextHud, _DistanceCovered);

        _Score = _Multiplier * (_DistanceCovered + CoinWorth * _Coins);
        _ObjectiveManager.Instance.IsObjectiveComplete(_Score, "Points");
        if (_Score > _MaxScore)
        {
            _MaxScore = _Score;
            Show(HighScoreTextOnHUD, _MaxScore);
            // No popup in the very first run on a device: there is no earlier best to beat.
            if (DataManager.data.FirstTimePlay != 1)
            {
                Hide(BestScoreText);
            }
            else if (showMaxScorePopUp)
            {
                BestScoreText?.gameObject.SetActive(true);
                Invoke(nameof(SetActiveFalse), PopUpShowSeconds);
            }
        }
        BestDistance = Math.Max(BestDistance, _DistanceCovered);
        BestCoins = Math.Max(BestCoins, _Coins);
        Show(ScoreTextHud, _Score);
    }

    public void Coins_Update(int value)
    {
        _Coins += value;
        Show(CoinsTextHud, _Coins);
        _ObjectiveManager.Instance.IsObjectiveComplete(_Coins, "Gems");
    }

    public void UpdateRedDiamonds() => DataManager.data.RedDiamonds = DataManager.data.RedDiamonds + 1;

    /// <summary>Shows a balance that another screen has just changed in the store.</summary>
    public void TotalCoinsUpdate(int value) => Show(total_Coins_Text_MainMenu, value);

    /// <summary>The run is over: counting stops, the coins go into the balance stored now, the records and statistics are stored.</summary>
    public void UpdateScore_GO()
    {
        CancelInvoke(nameof(Score_Update));
        var data = DataManager.data;
        _TotalCoins = data.TotalCoins + _Coins;
        Show(total_Coins_Text_MainMenu, _TotalCoins);

        Show(HighScoreGO, _MaxScore);
        Show(scoreText_GO, _Score);
        ShowMetres(Distancetext_GO, _DistanceCovered);
        Show(Coins_Text_GO, _Coins);
        Hide(BestScoreText);

        LifeTimeCoins += _Coins;
        LifeTimeDistance += _DistanceCovered;
        data.FirstTimePlay = 1;
        data.BestScore = _MaxScore;
        data.TotalCoins = _TotalCoins;
        SetStats();
    }

    /// <summary>The double-coins advertisement was watched: twice the run's coins go into the balance again.</summary>
    public void RewardDoubleCoins()
    {
        _Coins *= 2;
        Show(Coins_Text_GO, _Coins);
        DataManager.data.TotalCoins = DataManager.data.TotalCoins + _Coins;
    }

    public void GetStats()
    {
        var data = DataManager.data;
        LifeTimeCoins = data.LifeTimeCoins;
        LifeTimeDistance = data.TotalDistance;
        LifeTimeGamesPlayed = data.GamesPlayed;
        BestDistance = data.BestDistance;
        BestCoins = data.HighestCoins;
        ShowStats();
    }

    public void SetStats()
    {
        LifeTimeGamesPlayed++;
        var data = DataManager.data;
        data.LifeTimeCoins = LifeTimeCoins;
        data.TotalDistance = LifeTimeDistance;
        data.GamesPlayed = LifeTimeGamesPlayed;
        data.BestDistance = BestDistance;
        data.HighestCoins = BestCoins;
        ShowStats();
    }

    private void ShowStats()
    {
        ShowMetres(TotalDistanceCovered, LifeTimeDistance);
        Show(Total_GamesPlayed, LifeTimeGamesPlayed);
        Show(Total_Coins, LifeTimeCoins);
        Show(HighestScoreText, _MaxScore);
        ShowMetres(BestDistanceText, BestDistance);
        Show(highestCoinsText, BestCoins);
    }

    public void ResetPopUp()
    {
        if (DistancePopUp is not null && _OutPanel is not null) DistancePopUp.transform.DOMove(_OutPanel.position, PopUpMoveSeconds);
    }

    public void SetActiveFalse()
    {
        Hide(BestScoreText);
        showMaxScorePopUp = false;
    }

    private const string MetresSuffix = " m";

    // Counters change every step: their labels take the number itself and build no string.
    private static void ShowMetres(Text? label, int metres) => label?.SetNumber(metres, MetresSuffix);

    private static void Show(Text? label, int value) => label?.SetNumber(value);

    private static void Hide(Text? label) => label?.gameObject.SetActive(false);
}
