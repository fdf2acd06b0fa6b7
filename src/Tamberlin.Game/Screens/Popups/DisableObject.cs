namespace Tamberlin.Game.Screens.Popups;

/// <summary>Hides its object 6 seconds after it is shown, counted from the latest showing.</summary>
public sealed class DisableObject : Behaviour
{
    public const float ShownFor = 6f;

    protected override void OnEnable()
    {
        // A hide left over from an earlier showing would cut this one short.
        CancelInvoke(nameof(DisbaleThis));
        Invoke(nameof(DisbaleThis), ShownFor);
    }

    public void DisbaleThis() => gameObject.SetActive(false);
}
