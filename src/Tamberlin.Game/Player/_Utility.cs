namespace Tamberlin.Game.Player;

/// <summary>
/// A place on the tutorial stretch of the path. Its own tag says which hint the player gets on
/// passing it: "Jump", "Slide", "5" (a slide hint, and the tutorial is over for good), any other the tilt hint.
/// </summary>
public sealed class _Utility : Behaviour
{
    private const string PlayerTag = "Player";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        var tutorial = TutorialManager.Instance;
        switch (tag)
        {
            case "Slide":
                tutorial.SlideText();
                break;
            case "Jump":
                tutorial.JumpText();
                break;
            case "5":
                tutorial.SlideText();
                tutorial.TutorailOff();
                break;
            default:
                tutorial.TiltLeftRight();
                break;
        }
    }
}
