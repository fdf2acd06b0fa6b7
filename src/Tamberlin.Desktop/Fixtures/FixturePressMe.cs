using Tamberlin.Engine;

namespace Tamberlin.Desktop.Fixtures;

/// <summary>The fixture's button handler: every click clicks, swaps the label and the colour, and starts or stops a chord.</summary>
internal sealed class FixturePressMe : Behaviour
{
    public static readonly Engine.Color IdleColor = new(0.98f, 0.55f, 0.12f);
    public static readonly Engine.Color PressedColor = new(0.2f, 0.72f, 0.35f);

    public Text? label;
    public Image? background;
    public AudioSource? speaker;
    public AudioClip? click;
    public int clicks;

    public void OnClick()
    {
        clicks++;
        bool odd = clicks % 2 == 1;
        if (label is not null) label.text = odd ? "Pressed!" : "Press me";
        if (background is not null) background.color = odd ? PressedColor : IdleColor;
        if (speaker is null) return;
        speaker.PlayOneShot(click);
        if (odd) speaker.Play();
        else speaker.Stop();
    }
}
