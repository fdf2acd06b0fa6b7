/*
 * Builds the revive offer's widget tree in one pass, wires its three buttons to the offer's
 * methods and leaves it hidden. No state is kept here beyond the shared dial sprite: the offer
 * receives the panel and the parts it changes, then shows, fills and hides them itself. While the
 * panel is active, its SaveMeOnActive component drives the countdown through the offer's
 * UpdateTime.
 */
using Tamberlin.Game.Kit;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Screens;

namespace Tamberlin.Game.Revive;

/// <summary>
/// The revive offer shown after a death: a card with the seconds left, the coin price and the
/// player's coins, and three controls: pay with coins, watch a video, or give up.
/// </summary>
internal static class RevivePanel
{
    public const string PanelName = "Revive Panel", PayName = "Revive With Coins", VideoName = "Revive With Video", DeclineName = "No Thanks";
    public const string BalanceName = "Balance";

    private static readonly Color Card = new(0.06f, 0.16f, 0.38f, 0.92f);
    private static readonly Color VideoPurple = new(0.55f, 0.25f, 0.85f);
    private static readonly Color VideoPurpleDark = new(0.28f, 0.1f, 0.48f);
    private static readonly Color DeclineRed = new(0.85f, 0.25f, 0.22f);
    private static readonly Color DeclineRedDark = new(0.45f, 0.08f, 0.06f);
    private static readonly Vector2 ButtonSize = new(460f, 130f);

    /// <summary>
    /// Drawn when a panel is first built, then reused by later builds.
    /// </summary>
    private static readonly Lazy<Sprite> dial = new(() => Sprite.FromShape(
        new VectorShape()
            .Circle(Palette.Cap, new Vector2(0.5f, 0.5f), 0.49f, 48)
            .Circle(Palette.UiDeepBlue, new Vector2(0.5f, 0.5f), 0.42f, 48), 160, 160, "Revive Dial"));

    /// <summary>Builds the panel under <paramref name="canvas"/>, hidden, and hands its parts to <paramref name="offer"/>.</summary>
    public static void Build(SaveMeScript offer, Transform canvas)
    {
        var panel = UiKit.Panel(PanelName, canvas);
        var shade = panel.AddComponent<Image>();
        shade.color = Palette.UiShade;
        BannerSpace.Keep(panel);
        // Once the offer holds a panel, its own Update stops counting, so without this component
        // the countdown would never run out.
        panel.AddComponent<SaveMeOnActive>();

        var centre = new Vector2(0.5f, 0.5f);
        // The rows below are offset from the card's centre, whose edges lie 470 above and below.
        // The stack is tight: the balance row ends at -45 and the pay button starts at -112 + 65 =
        // -47, so moving one row means checking its neighbours.
        var card = UiObject.CreateAnchored("Card", panel.transform, centre, new Vector2(0f, 20f), new Vector2(620f, 940f)).AddComponent<Image>();
        card.sprite = UiKit.Rounded;
        card.color = Card;
        var root = card.transform;

        UiKit.OneLine(UiKit.Label(UiObject.CreateAnchored("Title", root, centre, new Vector2(0f, 370f), new Vector2(580f, 120f)),
            "SAVE ME!", 96, Color.white, Palette.UiDeepBlue).Localized("SAVE ME!"), 56);

        var dialImage = UiObject.CreateAnchored("Dial", root, centre, new Vector2(0f, 200f), new Vector2(200f, 200f)).AddComponent<Image>();
        dialImage.sprite = dial.Value;
        dialImage.raycastTarget = false;
        // UpdateTime cuts the remaining units to a whole number, so 4.95 just after opening
        // already reads 4.
        var timer = UiKit.Label(UiObject.CreateAnchored("Time Left", dialImage.transform, centre, Vector2.Zero, new Vector2(200f, 200f)),
            "4", 130, Color.white, Palette.UiDeepBlue);

        var price = UiObject.CreateAnchored("Price", root, centre, new Vector2(0f, 50f), new Vector2(400f, 90f));
        var coin = UiObject.CreateAnchored("Coin", price.transform, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(70f, 70f)).AddComponent<Image>();
        coin.sprite = HudIcons.Coin;
        coin.raycastTarget = false;
        // A placeholder: ShowRevivePanel writes the current price at each opening, 200 after one
        // paid revive.
        var coins = UiKit.Label(UiObject.CreateAnchored("Amount", price.transform, new Vector2(0f, 0.5f), new Vector2(150f, 0f), new Vector2(240f, 90f)),
            "100", 72, Palette.Cap, Palette.UiDeepBlue);
        coins.alignment = TextAnchor.MiddleLeft;
        var balance = UiKit.OneLine(UiKit.Label(UiObject.CreateAnchored(BalanceName, root, centre, new Vector2(0f, -20f), new Vector2(560f, 50f)),
            "", 36, Color.white, Palette.UiDeepBlue), 24);

        var pay = UiKit.Button(PayName, root, centre, new Vector2(0f, -112f), ButtonSize, Palette.UiGreen, "REVIVE", 60, Palette.UiGreenDark);
        UiKit.OneLine(UiKit.LabelOf(pay).Localized("REVIVE"), 30);
        // With too few coins SavePlayer returns without closing the panel, so the countdown goes
        // on.
        pay.onClick.AddListener(offer.SavePlayer);
        panel.AddComponent<FocusScope>().first = pay;
        var video = UiKit.Button(VideoName, root, centre, new Vector2(0f, -257f), ButtonSize, VideoPurple, "WATCH VIDEO", 56, VideoPurpleDark);
        UiKit.OneLine(UiKit.LabelOf(video).Localized("WATCH VIDEO"), 30);
        // This handler sets the mode that RewardedVideoComplete checks before it revives; the
        // panel stays open until then.
        video.onClick.AddListener(offer.PlayRewardedVideo);
        var decline = UiKit.Button(DeclineName, root, centre, new Vector2(0f, -397f), new Vector2(360f, 100f), DeclineRed, "NO THANKS", 48, DeclineRedDark);
        UiKit.OneLine(UiKit.LabelOf(decline).Localized("NO THANKS"), 30);
        decline.onClick.AddListener(offer.GameIsOver);

        offer._RewardedPanel = panel;
        offer.RewardedVideoButton = video;
        offer.TimerText = timer;
        offer.coinsText = coins;
        offer.balanceText = balance;
        // Left active, the panel would count from an opening time of 0 and end the run without a
        // death.
        panel.SetActive(false);
    }
}
