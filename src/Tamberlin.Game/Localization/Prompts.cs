namespace Tamberlin.Game.Localization;

/// <summary>The prompts of the run and the menu that name a control, each in the words of every device.</summary>
public static class Prompts
{
    public static readonly PromptPhrase Jump = new("SWIPE UP TO JUMP", RunAction.Jump);

    public static readonly PromptPhrase Slide = new("SWIPE DOWN TO SLIDE", RunAction.Slide);

    public static readonly PromptPhrase Steer = new("TILT TO STEER", RunAction.SteerLeft, RunAction.SteerRight);

    /// <summary>The full power bar's sign.</summary>
    public static readonly PromptPhrase PowerBar = new("TAP FOR POWER!", RunAction.PowerBar);

    /// <summary>The main menu's invitation; the phone's words are a fixed label's.</summary>
    public static readonly PromptPhrase Play = new("Tap To Play");
}
