using Tamberlin.Game.Kit;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Screens.Popups;

namespace Tamberlin.Game.DailyBonus;

/// <summary>
/// The daily bonus: five entries of rising coins, and the panel a returning player is offered
/// them on: a card with a row per day (a tick once given, a gift on the day due, a lock on the days
/// to come), a close control and the coin shower that greets a collected bonus.
/// </summary>
internal static class DailyBonusPanel
{
    public const string PanelName = "DailyBonusPanel", CloseName = "Close", ShowerName = "Coin Shower", StateName = "State";

    /// <summary>Coins of day 1 to day 5: each day back pays more than the one before.</summary>
    public static readonly int[] Rewards = [100, 200, 300, 400, 500];

    private const int ShowerCoins = 36;
    private static readonly Vector2 Top = new(0.5f, 1f), Centre = new(0.5f, 0.5f), Left = new(0f, 0.5f), Right = new(1f, 0.5f);
    private static readonly Vector2 RowSize = new(600f, 128f);
    private const float FirstRow = -275f, RowStep = 148f;
    private static readonly Color Hint = new(0.75f, 0.86f, 1f);

    // A row's colour is its state: green while it can be tapped (the day due), blue otherwise.
    private static readonly ColorBlock RowColors = new()
    {
        normalColor = Palette.UiGreen,
        highlightedColor = new Color(0.3f, 0.88f, 0.4f),
        pressedColor = new Color(0.14f, 0.6f, 0.22f),
        disabledColor = Palette.UiBlue,
    };

    public static string ButtonName(int index) => "Day " + (index + 1) + " Bonus";

    /// <summary>
    /// Gives <paramref name="manager"/> the five entries and switches the feature on, builds the
    /// panel under <paramref name="canvas"/>, hidden, and adds the start-up check that opens it
    /// when a bonus is due.
    /// </summary>
    public static BonusPanel_ViewPresenter Build(Transform canvas, DailyBonusManager manager)
    {
        manager._useDailyBonus = true;
        manager._dailyBonuses = [.. Rewards.Select((coins, day) => new BonusItem { _useBonus = true, _dayForBonus = (eDay)day, _coinsReward = coins })];

        var panel = UiKit.Panel(PanelName, canvas);
        panel.AddComponent<Image>().color = Palette.UiShade;
        BannerSpace.Keep(panel);
        var presenter = panel.AddComponent<BonusPanel_ViewPresenter>();
        presenter._focus = panel.AddComponent<FocusScope>();
        presenter._givenIcon = MenuIcons.Tick;
        presenter._dueIcon = MenuIcons.Gift;
        presenter._lockedIcon = MenuIcons.Lock;

        var cardImage = UiKit.Card(panel.transform, new Vector2(0f, 20f), SubScreen.CardSize);
        var card = cardImage.transform;
        UiKit.Picture("Icon", card, Top, new Vector2(0f, -28f), new Vector2(110f, 110f), MenuIcons.Gift);
        UiKit.OneLine(UiKit.Label(UiObject.CreateAnchored("Title", card, Top, new Vector2(0f, -136f), new Vector2(560f, 92f)), "Daily Bonus", 76, Color.white, Palette.UiBlue).Localized("Daily Bonus"), 44);
        UiKit.OneLine(UiKit.Label(UiObject.CreateAnchored("Hint", card, Top, new Vector2(0f, -228f), new Vector2(600f, 46f)), "Come back every day for more coins!", 32, Hint, Palette.UiDeepBlue).Localized("Come back every day for more coins!"), 22);

        presenter._bonusButtonList = [.. manager._dailyBonuses.Select((entry, i) => Row(card, presenter, entry, i))];
        UiKit.IconButton(CloseName, card, Vector2.One, new Vector2(-18f, -18f), 96f, MenuIcons.Close, Palette.UiRed)
            .onClick.AddListener(presenter.Close_Bonus_Panel);

        presenter._coinShowerParticles = Shower(panel.transform);
        panel.SetActive(false);
        PopupSound.Add(panel);

        var check = manager.gameObject.AddComponent<DailyBonus>();
        check.BonusPanel = presenter;
        check._bonusPanelObject = panel;
        return presenter;
    }

    // A pill per day: the state picture on the left, the caption, and the day's coins on the right.
    // Closed until its day is due; the panel opens it.
    private static BonusButton Row(Transform card, BonusPanel_ViewPresenter presenter, BonusItem entry, int index)
    {
        var button = UiKit.Button(ButtonName(index), card, Top, new Vector2(0f, FirstRow - RowStep * index), RowSize,
            Color.white, "", 44, Palette.UiDeepBlue);
        button.colors = RowColors;
        button.interactable = false;
        var label = UiKit.LabelOf(button).Localized(BonusPanel_ViewPresenter.DayPhrase, (int)entry._dayForBonus + 1);
        var labelRect = (RectTransform)label.transform;
        labelRect.offsetMin = new Vector2(124f, 8f);
        labelRect.offsetMax = new Vector2(-196f, -8f);
        label.alignment = TextAnchor.MiddleLeft;
        label.bestFit = true;
        label.minFontSize = 28;

        var row = button.transform;
        var state = UiKit.Picture(StateName, row, Left, new Vector2(22f, 0f), new Vector2(86f, 86f), MenuIcons.Lock);
        UiKit.Picture("Coin", row, Right, new Vector2(-128f, 0f), new Vector2(60f, 60f), HudIcons.Coin);
        var reward = UiKit.Label(UiObject.CreateAnchored("Reward", row, Right, new Vector2(-20f, 0f), new Vector2(106f, 80f)),
            entry._coinsReward.ToString(), 50, Palette.Cap, Palette.UiDeepBlue);
        reward.alignment = TextAnchor.MiddleRight;
        reward.wrap = false;

        var bonusButton = button.gameObject.AddComponent<BonusButton>();
        bonusButton._stateIcon = state;
        button.onClick.AddListener(presenter.Avail_Bonus, bonusButton);
        return bonusButton;
    }

    // Coins thrown up from below the card's middle in a fan, a little apart in time, that fall
    // back past the bottom of the screen. Drawn over the card and catching no clicks.
    private static SceneObject Shower(Transform panel)
    {
        var go = UiKit.Panel(ShowerName, panel);
        var shower = go.AddComponent<CoinShower>();
        shower.origin = new Vector2(0f, -160f);
        var random = new Random(ShowerCoins);
        shower.coins = new Image[ShowerCoins];
        shower.launchVelocities = new Vector2[ShowerCoins];
        shower.launchDelays = new float[ShowerCoins];
        shower.spinRates = new float[ShowerCoins];
        for (int i = 0; i < ShowerCoins; i++)
        {
            float size = 52f + 30f * (float)random.NextDouble();
            shower.coins[i] = UiKit.Picture("Coin " + i, go.transform, Centre, shower.origin, new Vector2(size, size), HudIcons.Coin);
            float angle = (-0.42f + 0.84f * (float)random.NextDouble()) * MathF.PI / 2f;
            float speed = 1250f + 550f * (float)random.NextDouble();
            shower.launchVelocities[i] = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * speed;
            shower.launchDelays[i] = 0.3f * i / ShowerCoins;
            shower.spinRates[i] = 1.2f + 1.6f * (float)random.NextDouble();
        }
        go.SetActive(false);
        return go;
    }
}
