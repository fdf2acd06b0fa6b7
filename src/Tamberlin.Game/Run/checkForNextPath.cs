namespace Tamberlin.Game.Run;

/// <summary>A one-shot marker: it switches its own object off when it meets a "Change" object.</summary>
public sealed class checkForNextPath : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Change")) gameObject.SetActive(false);
    }
}
