/*
 * Checks that the control prompts follow the input device last used, the chosen language and the
 * player's key bindings. The main-level tests start a MainLevelRun, set the language through the
 * scene's LocalizationScript and the device through the engine's next input, then gather the live
 * texts into a Shown record. PlayAndShowEverything carries a run from the menu to the tutorial
 * hints and the full bar; after it, Texts reads the prompts again once something has changed. The
 * loading screen's hints are checked apart, by stepping through LoadingTips.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Hud;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Player;
using Tamberlin.Game.Scenes;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Tests.Scenes;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Localization;

public sealed class DevicePromptTests
{
    /// <summary>What the real scene shows: the menu's invitation, then during the first run the three hints and the full bar's sign.</summary>
    private sealed record Shown(string Play, string Jump, string Slide, string Steer, string PowerBar);

    /// <summary>
    /// Each array follows the parameter order of Shown: play, jump, slide, steer, power bar. The
    /// test picks entries by position, so a swapped pair would be compared with the wrong prompts.
    /// The French power texts hold a no-break space before the exclamation mark, and an ordinary
    /// space would not equal it.
    /// </summary>
    public static TheoryData<InputDevice, string, string[]> Wordings => new()
    {
        { InputDevice.Touch, "English", ["Tap To Play", "SWIPE UP TO JUMP", "SWIPE DOWN TO SLIDE", "TILT TO STEER", "TAP FOR POWER!"] },
        { InputDevice.Keyboard, "English", ["Press Enter To Play", "PRESS ↑ TO JUMP", "PRESS ↓ TO SLIDE", "← → TO STEER", "E FOR POWER!"] },
        // The mouse does not steer: its steering hint names the keys.
        { InputDevice.Mouse, "English", ["Click To Play", "DRAG UP TO JUMP", "DRAG DOWN TO SLIDE", "← → TO STEER", "CLICK FOR POWER!"] },
        { InputDevice.Gamepad, "English", ["Press (A) To Play", "(A) TO JUMP", "(B) TO SLIDE", "STICK OR D-PAD TO STEER", "(X) FOR POWER!"] },
        { InputDevice.Touch, "German", ["Tippen zum Spielen", "NACH OBEN WISCHEN ZUM SPRINGEN", "NACH UNTEN WISCHEN ZUM RUTSCHEN", "NEIGEN ZUM LENKEN", "TIPPEN FÜR POWER!"] },
        { InputDevice.Keyboard, "German", ["Drücke Enter zum Spielen", "DRÜCKE ↑ ZUM SPRINGEN", "DRÜCKE ↓ ZUM RUTSCHEN", "← → ZUM LENKEN", "E FÜR POWER!"] },
        { InputDevice.Mouse, "German", ["Klicken zum Spielen", "NACH OBEN ZIEHEN ZUM SPRINGEN", "NACH UNTEN ZIEHEN ZUM RUTSCHEN", "← → ZUM LENKEN", "KLICKEN FÜR POWER!"] },
        { InputDevice.Gamepad, "German", ["Drücke (A) zum Spielen", "(A) ZUM SPRINGEN", "(B) ZUM RUTSCHEN", "STICK ODER KREUZ ZUM LENKEN", "(X) FÜR POWER!"] },
        { InputDevice.Touch, "French", ["Touchez pour jouer", "GLISSE VERS LE HAUT POUR SAUTER", "GLISSE VERS LE BAS POUR TE BAISSER", "PENCHE POUR TOURNER", "TOUCHE POUR LE POUVOIR\u00a0!"] },
        { InputDevice.Keyboard, "French", ["Appuie sur Entrée pour jouer", "APPUIE SUR ↑ POUR SAUTER", "APPUIE SUR ↓ POUR TE BAISSER", "← → POUR TOURNER", "E POUR LE POUVOIR\u00a0!"] },
        { InputDevice.Mouse, "French", ["Clique pour jouer", "TIRE VERS LE HAUT POUR SAUTER", "TIRE VERS LE BAS POUR TE BAISSER", "← → POUR TOURNER", "CLIQUE POUR LE POUVOIR\u00a0!"] },
        { InputDevice.Gamepad, "French", ["Appuie sur (A) pour jouer", "(A) POUR SAUTER", "(B) POUR TE BAISSER", "STICK OU CROIX POUR TOURNER", "(X) POUR LE POUVOIR\u00a0!"] },
    };

    [Theory]
    [MemberData(nameof(Wordings))]
    public void The_menu_the_tutorial_and_the_power_bar_name_the_controls_of_the_device_last_used(InputDevice device, string language, string[] expected)
    {
        using var run = new MainLevelRun();
        Labels().OnValueChanged(language);
        // The device is only queued here; PlayAndShowEverything steps the engine before it reads
        // the invitation, so the menu has had time to react.
        run.Engine.Input.Next.device = device;

        // Shown is a record, so this one equality compares all five texts by value.
        Assert.Equal(new Shown(expected[0], expected[1], expected[2], expected[3], expected[4]), PlayAndShowEverything(run));
    }

    [Fact]
    public void The_keyboard_prompts_name_the_keys_the_player_bound_and_follow_a_rebinding_while_shown()
    {
        using var run = new MainLevelRun();
        var keys = run.Engine.Services.KeyBindings;
        // Null is the result expected from Bind here, and the J in the prompt below confirms that
        // the binding took hold.
        Assert.Null(keys.Bind(RunAction.Jump, KeyCode.J));
        run.Engine.Input.Next.device = InputDevice.Keyboard;
        Assert.Equal("PRESS J TO JUMP", PlayAndShowEverything(run).Jump);

        // The hints are already on screen, so these bindings test the rewriting of live text. No
        // new run is started: one step after the bindings and the language change must bring all
        // four prompts up to date.
        keys.Bind(RunAction.Slide, KeyCode.Space);
        keys.Bind(RunAction.SteerLeft, KeyCode.A);
        keys.Bind(RunAction.SteerRight, KeyCode.D);
        keys.Bind(RunAction.PowerBar, KeyCode.F5);
        Labels().OnValueChanged("German");
        run.Engine.Step(MainLevelSteps.Dt);

        // The space bar is named by a German word, while J, A, D and F5 read the same as in
        // English. Play is left out because only the prompts of the run are compared.
        var shown = Texts();
        Assert.Equal(("DRÜCKE J ZUM SPRINGEN", "DRÜCKE LEERTASTE ZUM RUTSCHEN", "A D ZUM LENKEN", "F5 FÜR POWER!"), (shown.Jump, shown.Slide, shown.Steer, shown.PowerBar));
    }

    [Fact]
    public void Changing_the_device_or_the_language_rewrites_the_shown_prompts()
    {
        using var run = new MainLevelRun();
        run.Engine.Input.Next.device = InputDevice.Keyboard;
        // Stepping between the two changes lets the menu take in the keyboard first, so the
        // language change is tested on a prompt that already names a key.
        run.StepSeconds(0.1f);
        Labels().OnValueChanged("Spanish");
        run.StepSeconds(0.1f);
        Assert.Equal("Pulsa Intro para jugar", Invitation());
        // On the phone's words, the invitation is the fixed label's again.
        run.Engine.Input.Next.device = InputDevice.Touch;
        run.StepSeconds(0.1f);
        Assert.Equal("Toca para jugar", Invitation());
        Labels().OnValueChanged("English");

        // The menu is still up at this point; PlayAndShowEverything carries this same run into
        // play with the gamepad as its device.
        run.Engine.Input.Next.device = InputDevice.Gamepad;
        Assert.Equal("(B) TO SLIDE", PlayAndShowEverything(run).Slide);

        run.Engine.Input.Next.device = InputDevice.Keyboard;
        // A single step must be enough to rewrite the hints in place, so PlayAndShowEverything is
        // not called again.
        run.Engine.Step(MainLevelSteps.Dt);
        Assert.Equal(("PRESS ↓ TO SLIDE", "E FOR POWER!"), (Texts().Slide, Texts().PowerBar));

        Labels().OnValueChanged("Spanish");
        run.Engine.Step(MainLevelSteps.Dt);
        Assert.Equal(("PULSA ↓ PARA AGACHARTE", "¡E PARA EL PODER!"), (Texts().Slide, Texts().PowerBar));
    }

    /// <summary>
    /// The order inside each array is free, because the test sorts both sides. The magnet hint
    /// names no control and so reads the same for all four devices in English. The test binds jump
    /// to Space for any German row, so a row added in that language must expect that key too.
    /// </summary>
    public static TheoryData<InputDevice, string, string[]> LoadingWordings => new()
    {
        { InputDevice.Touch, "English", ["Tilt or press Left / Right to steer", "Swipe up or press Up to jump over fire", "Swipe down or press Down to slide under devils", "Coins fill the power bar: tap it when it is full", "Grab a magnet and the coins fly to you"] },
        { InputDevice.Keyboard, "English", ["Press ← / → to steer", "Press ↑ to jump over fire", "Press ↓ to slide under devils", "Coins fill the power bar: press E when it is full", "Grab a magnet and the coins fly to you"] },
        { InputDevice.Mouse, "English", ["Press ← / → to steer", "Drag up to jump over fire", "Drag down to slide under devils", "Coins fill the power bar: click it when it is full", "Grab a magnet and the coins fly to you"] },
        { InputDevice.Gamepad, "English", ["Steer with the stick or the d-pad", "Press (A) to jump over fire", "Press (B) to slide under devils", "Coins fill the power bar: press (X) when it is full", "Grab a magnet and the coins fly to you"] },
        { InputDevice.Keyboard, "German", ["Drücke ← / → zum Lenken", "Drücke Leertaste, um über Feuer zu springen", "Drücke ↓, um unter Teufeln zu rutschen", "Münzen füllen die Leiste: drücke E, wenn sie voll ist", "Schnapp dir einen Magneten und die Münzen fliegen zu dir"] },
    };

    [Theory]
    [MemberData(nameof(LoadingWordings))]
    public void The_loading_screens_hints_name_the_controls_of_the_device_last_used(InputDevice device, string language, string[] expected)
    {
        using var run = new LoadingRun();
        // The language is stored before the scene loads, so that it is already there when the
        // loading screen starts up.
        PlayerPrefs.SetString("CurrentLang", language);
        run.Engine.Scenes.LoadNow(LoadingScene.Name);
        // The German player jumps with Space: a key that is a word is named in the language.
        if (language == "German") run.Engine.Services.KeyBindings.Bind(RunAction.Jump, KeyCode.Space);
        run.Engine.Input.Next.device = device;
        run.Engine.Step(GameFixture.Frame);
        var tips = EngineObject.FindObjectOfType<LoadingTips>()!;

        var shown = new List<string>();
        // Each pass reads the tip on show and then moves on, so five expected texts mean five
        // reads.
        for (int i = 0; i < expected.Length; i++)
        {
            shown.Add(tips.tipText.text);
            tips.NextTip();
        }

        // Sorting both sides makes the starting tip and the order of tips irrelevant. A repeated
        // tip still fails, since it would take the place of another expected text.
        Assert.Equal(expected.Order(StringComparer.Ordinal), shown.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Single throws when the scene holds no label script or more than one, so a test cannot switch
    /// the language on the wrong one.
    /// </summary>
    private static LocalizationScript Labels() => EngineObject.FindObjectsOfType<LocalizationScript>().Single();

    // The menu's words are read before Play (the HUD wakes with the run); then the first run's hints and a filled bar are shown.
    private static Shown PlayAndShowEverything(MainLevelRun run)
    {
        run.StepSeconds(0.1f);
        var play = Invitation();
        run.PlayAndCountDown();
        var tutorial = TutorialManager.Instance;
        tutorial.JumpText();
        tutorial.SlideText();
        tutorial.TiltLeftRight();
        // The calls have to bring the bar to full; if they fall short, the check on BarCompleted
        // below fails before any wording is compared.
        for (int i = 0; i < 102; i++) HUD_Menu.instance.UpdateFillingBar();
        run.Engine.Step(MainLevelSteps.Dt);
        // Texts reads the captions without asking whether they are active, so without these two
        // checks the wording could match while nothing is on screen.
        Assert.True(HUD_Menu.instance.BarCompleted.gameObject.activeInHierarchy, "the full bar's sign is not shown");
        Assert.True(tutorial.upArrow!.gameObject.activeInHierarchy, "the tutorial's hints are not shown");
        // The invitation captured before Play replaces the one that Texts has just read with the
        // run under way.
        return Texts() with { Play = play };
    }

    /// <summary>
    /// Reads what the objects hold at this moment and does not step the engine, so a caller that
    /// has changed the device, a binding or the language must step first.
    /// </summary>
    private static Shown Texts()
    {
        var tutorial = TutorialManager.Instance;
        return new Shown(
            Invitation(),
            Caption(tutorial.upArrow!.transform),
            Caption(tutorial.DownArrow!.transform),
            Caption(tutorial.LeftRight!.transform),
            HUD_Menu.instance.BarCompleted.transform.Find("Label")!.gameObject.GetComponent<Text>()!.text);
    }

    /// <summary>
    /// Here "Tap To Play" is the name of the scene object, so the lookup stays the same whatever
    /// language or device the text is written for.
    /// </summary>
    private static string Invitation() => UI_Manager.instance._MainMenu.transform.Find("Tap To Play")!.gameObject.GetComponent<Text>()!.text;

    private static string Caption(Transform hint) => hint.Find("Caption")!.gameObject.GetComponent<Text>()!.text;
}
