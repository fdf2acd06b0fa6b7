/*
 * Clicks through the settings question and the privacy popup, and checks which controls show and
 * what is stored. The constructor builds the menu, gear, question and popup on one canvas and
 * assigns the popup's parts to the menu, which needs them to open it in its first state. Tests act
 * through real pointer clicks and step frames so that the effects and the close animation can play
 * out. The stored value moves from absent to 0 on opening and to 1 only on the final OK.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Kit;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Services.Consent;

namespace Tamberlin.Game.Tests.Services.Consent;

/// <summary>The settings gear, its question, and the privacy popup it reopens, wired as the main menu wires them.</summary>
public sealed class PrivacyPopupTests
{
    private readonly GameEngine engine = GameFixture.NewEngine();
    private readonly MainMenu menu;
    private readonly Button gear;
    private readonly GDRPPopupCallbacks popup;

    public PrivacyPopupTests()
    {
        var canvas = UiObject.CreateCanvas("Canvas").transform;
        var menuPanel = UiKit.Panel("MainMenu", canvas);
        menu = menuPanel.AddComponent<MainMenu>();
        gear = SettingsPopup.Button(menuPanel.transform, menu);
        popup = ConsentPanel.Privacy(canvas);
        menu.SettingsPopup = SettingsPopup.Build(canvas, menu);
        menu.GDPRPopup = popup.gameObject;
        menu.AccetptButton = popup.AccetptButton;
        menu.AfterAccetpt = popup.AfterAccetpt;
        menu.OkButton = popup.OkButton;
        menu.AfterOk = popup.AfterOk;
        // Gives the components just added their first frame before a test acts on them.
        engine.StepFrames(1);
    }

    /// <summary>
    /// Hidden buttons are found too, and Single throws unless exactly one has the name, so a
    /// renamed or doubled control fails here.
    /// </summary>
    private Button Control(SceneObject root, string name) =>
        root.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.name == name);

    private void Click(SceneObject root, string name)
    {
        Assert.True(engine.Pointer.Click(Control(root, name)), $"\"{name}\" took no click");
        engine.StepFrames(1);
    }

    /// <summary>
    /// The order is Accept, its replacement, OK, its replacement. The first state is therefore
    /// true, false, true, false, and accepting inverts all four.
    /// </summary>
    private bool[] State => [popup.AccetptButton!.activeSelf, popup.AfterAccetpt!.activeSelf, popup.OkButton!.activeSelf, popup.AfterOk!.activeSelf];

    [Fact]
    public void Accept_then_OK_confirms_and_closes_and_yes_in_the_settings_reopens_it_in_its_first_state()
    {
        Assert.True(engine.Pointer.Click(gear));
        engine.StepFrames(1);
        Assert.True(menu.SettingsPopup!.activeSelf);
        Click(menu.SettingsPopup, SettingsPopup.YesName);
        Assert.False(menu.SettingsPopup.activeSelf);
        Assert.True(popup.gameObject.activeSelf);
        // The default of -1 tells an absent key from a stored 0, so this proves that opening the
        // popup wrote the 0.
        Assert.Equal(0, PlayerPrefs.GetInt(GDRPPopupCallbacks.GDRPEnableKey, -1));
        Assert.Equal([true, false, true, false], State);
        // OK is visible in this state but must refuse the click. The Click helper cannot be used,
        // since it asserts that a click is taken.
        Assert.False(engine.Pointer.Click(Control(popup.gameObject, ConsentPanel.PopupOkName)), "OK took a click before Accept");

        Click(popup.gameObject, ConsentPanel.PopupAcceptName);
        Assert.Equal([false, true, false, true], State);
        // Accept alone changes the controls, not the stored value; the OK that follows writes the
        // 1.
        Assert.Equal(0, PlayerPrefs.GetInt(GDRPPopupCallbacks.GDRPEnableKey, -1));
        Click(popup.gameObject, ConsentPanel.PopupAfterOkName);
        Assert.Equal(1, PlayerPrefs.GetInt(GDRPPopupCallbacks.GDRPEnableKey, -1));
        // Closing is animated, so the popup turns inactive only after some frames; forty are
        // enough for it.
        engine.StepFrames(40);
        Assert.False(popup.gameObject.activeSelf);

        Assert.True(engine.Pointer.Click(gear));
        engine.StepFrames(1);
        Click(menu.SettingsPopup, SettingsPopup.YesName);
        Assert.Equal([true, false, true, false], State);
        // Opening again must not reset a confirmation to 0.
        Assert.Equal(1, PlayerPrefs.GetInt(GDRPPopupCallbacks.GDRPEnableKey, -1));
        // The close animation gave the card back whole.
        var card = (RectTransform)popup.transform.Find("Card")!;
        Assert.Equal(Tamberlin.Game.Screens.Popups.PopupAnimationController.PrivacyDetailsSize, card.sizeDelta);
        Assert.Equal(System.Numerics.Vector3.One, card.localScale);
    }

    [Fact]
    public void No_closes_the_question_and_the_cross_closes_the_popup_unconfirmed()
    {
        Assert.True(engine.Pointer.Click(gear));
        engine.StepFrames(1);
        Click(menu.SettingsPopup!, SettingsPopup.NoName);
        Assert.False(menu.SettingsPopup!.activeSelf);
        Assert.False(popup.gameObject.activeSelf);

        // Calls the handler of the Yes button directly, because the question before it has just
        // been checked.
        menu.OnSettingsYesClicked();
        engine.StepFrames(1);
        Click(popup.gameObject, ConsentPanel.PopupCloseName);
        engine.StepFrames(40);
        Assert.False(popup.gameObject.activeSelf);
        // 0 rather than -1: the popup was opened, but the cross confirmed nothing.
        Assert.Equal(0, PlayerPrefs.GetInt(GDRPPopupCallbacks.GDRPEnableKey, -1));
    }

    [Fact]
    public void A_confirmation_already_stored_is_kept_when_the_popup_starts()
    {
        // Must be stored before the popup opens, since opening writes 0 when nothing is there yet.
        PlayerPrefs.SetInt(GDRPPopupCallbacks.GDRPEnableKey, 1);
        menu.OnSettingsYesClicked();
        engine.StepFrames(1);
        Assert.Equal(1, PlayerPrefs.GetInt(GDRPPopupCallbacks.GDRPEnableKey, -1));
    }
}
