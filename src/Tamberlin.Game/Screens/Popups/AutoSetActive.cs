namespace Tamberlin.Game.Screens.Popups;

/// <summary>Hides its object 1 second after its first frame, once in its life.</summary>
public sealed class AutoSetActive : Behaviour
{
    public const float ShownFor = 1f;

    protected override void Start() => Invoke(nameof(SetActive), ShownFor);

    public void SetActive() => gameObject.SetActive(false);
}
