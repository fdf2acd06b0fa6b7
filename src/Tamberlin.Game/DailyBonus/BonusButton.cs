namespace Tamberlin.Game.DailyBonus;

/// <summary>One button of the bonus panel; its label is the text on its first child.</summary>
public sealed class BonusButton : Behaviour
{
    /// <summary>The entry this button stands for: its place in the panel's list.</summary>
    public int _bonusId;

    public Button _bonusButton = null!;
    public Text _bonusText = null!;

    /// <summary>The picture of the entry's state (given, due, to come), chosen by the panel.</summary>
    public Image? _stateIcon;

    protected override void Awake()
    {
        _bonusButton = GetComponent<Button>()!;
        _bonusText = transform.GetChild(0).gameObject.GetComponent<Text>()!;
    }
}
