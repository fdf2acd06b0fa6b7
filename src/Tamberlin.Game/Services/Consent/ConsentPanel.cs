/*
 * Builds two consent dialogs in code and wires their buttons to the components that act on the
 * answer. Build gives a Consent component its heading, body text and three buttons, which start
 * hidden. Privacy creates both states of its popup at once, Accept with a greyed OK and an
 * accepted mark with a live OK, and GDRPPopupCallbacks swaps them by switching objects on and off.
 * Both methods share the Card and Body helpers and return the component that holds the references.
 */
using Tamberlin.Game.Kit;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Screens.Popups;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Services.Configuration;

namespace Tamberlin.Game.Services.Consent;

/// <summary>
/// The consent question shown over everything at launch, and the smaller privacy popup the main
/// menu's settings reopen. Both use the menus' deep-blue card with pill buttons.
/// </summary>
internal static class ConsentPanel
{
    public const string PanelName = "Consent", AcceptName = "Accept", DeclineName = "Decline", PrivacyPolicyName = "Privacy Policy";
    /// <summary>
    /// PopupOkName belongs to the greyed OK and PopupAfterOkName to the live one. They need
    /// separate names because both objects exist under the card at the same time.
    /// </summary>
    public const string PopupName = "Privacy Popup", PopupAcceptName = "Privacy Accept", PopupAcceptedName = "Privacy Accepted",
        PopupOkName = "Privacy OK Waiting", PopupAfterOkName = "Privacy OK", PopupPolicyName = "Privacy Popup Policy", PopupCloseName = "Privacy Close";

    /// <summary>What the privacy popup says; the full text is on the policy page.</summary>
    public const string PopupText =
        "We count how you play and we show advertisements. Accept, then confirm with OK. The privacy policy tells you more.";

    /// <summary>
    /// Anchors are fractions of the parent, with y growing upwards. Offsets from Top are therefore
    /// negative to go down into the card, and offsets from Bottom are positive to go up.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f), Centre = new(0.5f, 0.5f);
    private static readonly Color Shade = new(0f, 0.05f, 0.15f, 0.82f);
    private static readonly Color Waiting = new(0.35f, 0.42f, 0.55f);
    private static readonly Color WaitingDark = new(0.16f, 0.2f, 0.3f);

    /// <summary>
    /// The consent panel under <paramref name="canvas"/>, active so that it asks at the scene's start;
    /// its buttons appear once the text is ready. Build it last, so that it covers every other panel.
    /// </summary>
    public static Consent Build(Transform canvas)
    {
        var panel = UiKit.Panel(PanelName, canvas);
        panel.AddComponent<Image>().color = Shade;
        BannerSpace.Keep(panel);
        var consent = panel.AddComponent<Consent>();
        // Both links are read from the configuration once, here, and kept on the component. The
        // popup's policy button instead reads its link at each click.
        consent.privacyLink = GameConfiguration.Current.Privacy.PolicyUrl;
        consent.privacyTextLink = GameConfiguration.Current.Privacy.ConsentTextUrl;

        var card = Card(panel.transform, new Vector2(640f, 1040f));
        UiKit.Picture("Icon", card, Top, new Vector2(0f, -30f), new Vector2(110f, 110f), MenuIcons.Settings);
        var heading = UiKit.Label(UiObject.CreateAnchored("Heading", card, Top, new Vector2(0f, -150f), new Vector2(600f, 100f)), Consent.HeadingText, 68, Color.white, Palette.UiBlue);
        // With wrapping off, a long heading has to shrink instead of breaking: from 68 down to 40
        // at the least.
        heading.bestFit = true;
        heading.minFontSize = 40;
        heading.wrap = false;
        consent.Heading = heading;
        // The body starts empty and the component gets the label, so there is nothing to agree to
        // yet. That is why the buttons are hidden below.
        consent.mText = Body(card, new Vector2(0f, -255f), new Vector2(580f, 355f), "", 38);

        var accept = UiKit.Button(AcceptName, card, Bottom, new Vector2(0f, 300f), new Vector2(460f, 120f), Palette.UiGreen, "Accept", 58, Palette.UiGreenDark);
        UiKit.IconCaption(accept, MenuIcons.Tick);
        accept.onClick.AddListener(consent.ConsentAccepted);
        panel.AddComponent<FocusScope>().first = accept;
        var decline = UiKit.Button(DeclineName, card, Bottom, new Vector2(0f, 165f), new Vector2(460f, 110f), Palette.UiRed, "Decline", 52, Palette.UiRedDark);
        UiKit.IconCaption(decline, MenuIcons.Close);
        decline.onClick.AddListener(consent.ConsentDeclined);
        var policy = UiKit.Button(PrivacyPolicyName, card, Bottom, new Vector2(0f, 44f), new Vector2(360f, 90f), Palette.UiBlue, "Privacy Policy", 40, Palette.UiDeepBlue);
        policy.onClick.AddListener(consent.PrivacyPolicy);

        // The component needs these references to show the buttons, since the loop below switches
        // them off.
        consent.AcceptButton = accept.gameObject;
        // Localized returns the label, so one pass binds the phrase and keeps the caption on one
        // line. Each phrase repeats the caption its button was built with; change the two
        // together.
        foreach (var (button, phrase) in new[] { (accept, "Accept"), (decline, "Decline"), (policy, "Privacy Policy") })
            UiKit.OneLine(UiKit.LabelOf(button).Localized(phrase), 24);
        consent.DeclineButton = decline.gameObject;
        consent.PrivacyPolicyButton = policy.gameObject;
        // Hidden only after the wiring, so the handlers and references are in place whenever a
        // button is switched on. The panel itself stays active.
        foreach (var button in new[] { accept, decline, policy }) button.gameObject.SetActive(false);
        return consent;
    }

    /// <summary>
    /// The privacy popup under <paramref name="canvas"/>, hidden, in its first state: Accept offered
    /// and OK waiting for it. The main menu's settings open it; its OK and close controls shut it.
    /// </summary>
    public static GDRPPopupCallbacks Privacy(Transform canvas)
    {
        var panel = UiKit.Panel(PopupName, canvas);
        BannerSpace.Keep(panel);
        panel.AddComponent<Image>().color = Shade;
        // Added before the buttons because they bind its methods; its four object fields are
        // filled in near the end.
        var popup = panel.AddComponent<GDRPPopupCallbacks>();

        // The close controller gives the card this size back after closing it.
        var card = Card(panel.transform, PopupAnimationController.PrivacyDetailsSize);
        // One controller serves both ways out: the cross and the live OK call the same closing
        // method, so the settings made here apply to both.
        var closing = PopupClips.AddCloseAnimation(card.gameObject);
        closing._parentDeactive = true;
        closing.GDRP1 = true;
        UiKit.Picture("Icon", card, Top, new Vector2(0f, -26f), new Vector2(100f, 100f), MenuIcons.Settings);
        // The cross only closes. It does not write "GDRPEnable", so leaving this way is not
        // recorded as a confirmation.
        UiKit.IconButton(PopupCloseName, card, new Vector2(1f, 1f), new Vector2(-18f, -18f), 84f, MenuIcons.Close, Palette.UiRed)
            .onClick.AddListener(closing.ReverseAnimationForPopu);
        var heading = UiKit.Label(UiObject.CreateAnchored("Heading", card, Top, new Vector2(0f, -136f), new Vector2(480f, 80f)), "Privacy", 60, Color.white, Palette.UiBlue).Localized("Privacy");
        heading.wrap = false;
        // The text shown is also the phrase given to Localized, so rewording PopupText changes the
        // phrase as well.
        Body(card, new Vector2(0f, -218f), new Vector2(460f, 164f), PopupText, 32).Localized(PopupText);

        var policy = UiKit.Button(PopupPolicyName, card, Bottom, new Vector2(0f, 304f), new Vector2(340f, 84f), Palette.UiBlue, "Privacy Policy", 36, Palette.UiDeepBlue);
        policy.onClick.AddListener(popup.OnPrivacyButtonClicked);

        var accept = UiKit.Button(PopupAcceptName, card, Bottom, new Vector2(0f, 170f), new Vector2(400f, 110f), Palette.UiGreen, "Accept", 54, Palette.UiGreenDark);
        accept.onClick.AddListener(popup.AcceptedButtonClicked);
        // A mark, not a button, at Accept's own position and size, so the swap does not shift the
        // layout.
        var accepted = UiObject.CreateAnchored(PopupAcceptedName, card, Bottom, new Vector2(0f, 170f), new Vector2(400f, 110f));
        UiKit.Picture("Tick", accepted.transform, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(80f, 80f), MenuIcons.Tick);
        UiKit.Label(UiObject.CreateAnchored("Label", accepted.transform, Centre, new Vector2(40f, 0f), new Vector2(300f, 100f)), "Accepted", 50, Palette.UiGreen, Palette.UiGreenDark).Localized("Accepted");

        // OK stays greyed out until Accept; the live one confirms and closes.
        var waiting = UiKit.Button(PopupOkName, card, Bottom, new Vector2(0f, 40f), new Vector2(300f, 100f), Waiting, "OK", 54, WaitingDark);
        // This button has no click handler either. Accept does not enable it but hides it and
        // shows the live one in the same place.
        waiting.interactable = false;
        var ok = UiKit.Button(PopupAfterOkName, card, Bottom, new Vector2(0f, 40f), new Vector2(300f, 100f), Palette.UiGreen, "OK", 54, Palette.UiGreenDark);
        // Storing the confirmation comes before the closing animation, so the record does not
        // depend on the animation finishing.
        ok.onClick.AddListener(popup.OnOkButtonClicked);
        ok.onClick.AddListener(closing.ReverseAnimationForPopu);

        foreach (var (button, phrase) in new[] { (policy, "Privacy Policy"), (accept, "Accept"), (waiting, "OK"), (ok, "OK") })
            UiKit.OneLine(UiKit.LabelOf(button).Localized(phrase), 22);
        // Accept hides AccetptButton and OkButton and shows AfterAccetpt and AfterOk, so OkButton
        // must be the greyed one. The handler skips a null field silently: a forgotten assignment
        // shows as a control that does not change, not as an error.
        popup.AccetptButton = accept.gameObject;
        popup.AfterAccetpt = accepted;
        popup.OkButton = waiting.gameObject;
        popup.AfterOk = ok.gameObject;
        // The second state is switched off object by object and then the panel as a whole, so
        // activating just the panel shows Accept with the greyed OK.
        accepted.SetActive(false);
        ok.gameObject.SetActive(false);
        panel.SetActive(false);
        PopupSound.Add(panel);
        return popup;
    }

    private static Transform Card(Transform panel, Vector2 size)
    {
        var card = UiKit.Card(panel, Vector2.Zero, size);
        return card.transform;
    }

    /// <summary>
    /// The given fontSize is the largest used: best fit may shrink a longer text or translation
    /// down to the minimum before it overflows its box.
    /// </summary>
    private static Text Body(Transform card, Vector2 position, Vector2 size, string text, int fontSize)
    {
        var body = UiKit.Label(UiObject.CreateAnchored("Text", card, Top, position, size), text, fontSize, Color.white, Palette.UiDeepBlue);
        body.bold = false;
        body.bestFit = true;
        // No smaller than a 720-pixel-high window shows at 12 pixels.
        body.minFontSize = 22;
        return body;
    }
}
