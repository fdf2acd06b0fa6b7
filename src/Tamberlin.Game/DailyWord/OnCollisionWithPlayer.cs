using System.Globalization;

namespace Tamberlin.Game.DailyWord;

/// <summary>
/// On every letter pickup, whose object is named by its letter position: the runner running
/// through it picks the letter for the daily word, the banner flies in showing it, and the pickup
/// goes. Anything else touching it is ignored.
/// </summary>
public sealed class OnCollisionWithPlayer : Behaviour
{
    public const string PlayerTag = "Player";

    // Destroying waits for the end of the frame; a second touch before then must not count again.
    [NonSerialized] private bool picked;

    protected override void OnTriggerEnter(Collider other)
    {
        if (picked || !other.CompareTag(PlayerTag)) return;
        picked = true;
        if (int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int position))
        {
            _DailyChallengeManager.Instance.UpdateIndexValue(position);
            var popup = ShowPopUp.instance;
            if (EngineObject.Exists(popup))
            {
                popup.ShowLetter(position);
                popup.ShowWordMenu();
                popup.targetObject?.gameObject.GetComponent<Animation>()?.Play(ShowPopUp.ClipName);
            }
        }
        else
        {
            Log.Warning($"Letter pickup \"{name}\" is not named by a letter position; it counts for nothing");
        }
        EngineObject.Destroy(gameObject);
    }
}
