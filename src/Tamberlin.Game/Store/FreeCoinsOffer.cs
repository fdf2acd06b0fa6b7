using Tamberlin.Game.Kit;
using Tamberlin.Game.Localization;

namespace Tamberlin.Game.Store;

/// <summary>
/// The free-coins offer: a purple pill that plays a rewarded video for 200 coins, with a small cross
/// that puts the offer away. Both sit on the object that carries <see cref="RewardedVideo"/>, so a paid
/// reward or the cross hides the whole offer.
/// </summary>
internal static class FreeCoinsOffer
{
    /// <summary>The offer's caption, the coins it pays in its placeholder.</summary>
    public const string FreePhrase = "FREE {0}";

    public const string OfferName = "Free Coins", WatchName = "Watch For Coins", CrossName = "Close Free Coins";

    private static readonly Vector2 PillSize = new(420f, 84f);

    public static RewardedVideo Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        var offer = UiObject.CreateAnchored(OfferName, parent, anchor, position, PillSize);
        var rewarded = offer.AddComponent<RewardedVideo>();
        var watch = UiKit.Button(WatchName, offer.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, PillSize, Palette.UiPurple,
            "", 44, Palette.UiPurpleDark);
        // The label keeps clear of the coin at the right end.
        var caption = UiKit.IconCaption(watch, MenuIcons.Video);
        ((RectTransform)caption.transform).offsetMax = new Vector2(-76f, 0f);
        caption.Localized(FreePhrase, RewardedVideo.RewardCoins);
        UiKit.Picture("Coin", watch.transform, new Vector2(1f, 0.5f), new Vector2(-38f, 0f), new Vector2(52f, 52f), HudIcons.Coin);
        watch.onClick.AddListener(rewarded.OnRewardedClick);
        var cross = UiKit.IconButton(CrossName, offer.transform, new Vector2(1f, 1f), new Vector2(6f, 6f), 48f, MenuIcons.Close, Palette.UiRed);
        cross.onClick.AddListener(rewarded.OnCrossClicked);
        return rewarded;
    }
}
