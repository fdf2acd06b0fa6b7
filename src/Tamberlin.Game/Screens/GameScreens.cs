using Tamberlin.Game.Audio;
using Tamberlin.Game.Hud;
using Tamberlin.Game.Kit;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Screens.Popups;

namespace Tamberlin.Game.Screens;

/// <summary>The panels every run needs (main menu, HUD, countdown, game over, loading), on one canvas.</summary>
internal sealed record GameScreens(SceneObject MainMenu, MainMenu MenuControls, CanvasGroup MenuGroup, Button PlayButton, SceneObject Hud, CanvasGroup HudGroup, HudScreen HudContent, Text CountdownLabel, SceneObject GameOver, SceneObject Loading)
{
    public const string PlayButtonName = "Play Button";

    public static GameScreens Build(Player.TutorialManager tutorial, LocalizationScript labels)
    {
        var canvas = UiObject.CreateCanvas("Canvas");
        var root = canvas.transform;

        var hud = UiKit.Panel("HUD", root);
        var hudGroup = hud.AddComponent<CanvasGroup>();
        // A run's keys steer, jump and slide: nothing on the HUD takes the focus.
        hud.AddComponent<FocusScope>().navigable = false;
        BannerSpace.Keep(hud);
        var hudContent = HudScreen.Build(hud, root, tutorial, labels);
        hud.SetActive(false);

        var (menu, menuGroup, play, sound) = BuildMainMenu(root, labels);
        canvas.gameObject.AddComponent<MuteKey>().sound = sound;
        var controls = menu.AddComponent<MainMenu>();

        // Under the distance figures and the banners the HUD may still be sliding away.
        var countdown = UiObject.CreateAnchored("Countdown", root, new Vector2(0.5f, 1f), new Vector2(0f, -500f), new Vector2(600f, 300f));
        // The last step is a word, longer in some languages than the numbers before it.
        var label = UiKit.OneLine(UiKit.Label(countdown, "3", 220, Color.white, Palette.UiDeepBlue), 120);
        countdown.SetActive(false);

        var gameOver = UiKit.Panel("GameOver", root);
        // Its title, picture and controls are centred and reach from top to bottom: they all move down.
        BannerSpace.Keep(gameOver, slide: true);
        GameOverControls.Build(gameOver, labels);
        gameOver.SetActive(false);
        var loading = GameOverControls.LoadingPanel(root);

        return new GameScreens(menu, controls, menuGroup, play, hud, hudGroup, hudContent, label, gameOver, loading);
    }

    // The title, the play control with its pulsing invitation, and the sound control; the other
    // controls are added once the screens they open exist.
    private static (SceneObject menu, CanvasGroup group, Button play, AudioManager sound) BuildMainMenu(Transform root, LocalizationScript labels)
    {
        var menu = UiKit.Panel("MainMenu", root);
        var group = menu.AddComponent<CanvasGroup>();
        BannerSpace.Keep(menu);
        // Across the whole top, however wide the window.
        var shadeObject = UiObject.CreateAnchored("Top Shade", menu.transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 340f));
        var shadeRect = (RectTransform)shadeObject.transform;
        shadeRect.anchorMin = new Vector2(0f, 1f);
        shadeRect.anchorMax = Vector2.One;
        var shade = shadeObject.AddComponent<Image>();
        shade.color = Palette.UiShade;
        shade.raycastTarget = false;

        var title = UiKit.Label(UiObject.CreateAnchored("Title", menu.transform, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(700f, 170f)),
            "Tamberlin", 132, Color.white, Palette.UiDeepBlue);
        title.wrap = false;
        labels.Tamberlin = title;

        // Narrower than the window even at the top of its pulse.
        var invitation = UiKit.Label(UiObject.CreateAnchored("Tap To Play", menu.transform, new Vector2(0.5f, 0f), new Vector2(0f, 440f), new Vector2(520f, 84f)),
            "Tap To Play", 56, Palette.Cap, Palette.UiDeepBlue);
        invitation.bestFit = true;
        invitation.minFontSize = 32;
        invitation.wrap = false;
        labels.TapToPlay = invitation;
        DevicePrompt.Attach(invitation, Prompts.Play);
        invitation.gameObject.AddComponent<DoShakeScript>();

        var play = UiKit.Button(PlayButtonName, menu.transform, new Vector2(0.5f, 0f), new Vector2(0f, 236f), new Vector2(460f, 172f),
            Palette.UiGreen, "Play", 96, Palette.UiGreenDark);
        labels._PlayButtonMainMenu = UiKit.IconCaption(play, UiKit.PlayIcon);
        menu.AddComponent<PlayKey>().playButton = play;
        menu.AddComponent<FocusScope>().first = play;

        var sound = SoundButton.Build(menu.transform);
        return (menu, group, play, sound);
    }
}
