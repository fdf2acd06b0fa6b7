namespace Tamberlin.Game.Screens.Popups;

/// <summary>Shows its icons one after another in one image: the first 2 seconds after start, then one a second, round and round.</summary>
public sealed class Icon_script : Behaviour
{
    public const float FirstChange = 2f;
    public const float Interval = 1f;

    public Sprite[] icons = [];
    public Image targetImage = null!;
    public int index;

    protected override void Start() => InvokeRepeating(nameof(ChangeIcon), FirstChange, Interval);

    public void ChangeIcon()
    {
        if (icons.Length == 0) return;
        targetImage.sprite = icons[index];
        index = (index + 1) % icons.Length;
    }
}
