using System.Globalization;
using Tamberlin.Game.Audio;
using Tamberlin.Game.SavedData;

namespace Tamberlin.Game.Store;

/// <summary>
/// The upgrade store screen's handler: a buy control asks the store for a level, then the balance,
/// durations and prices are shown afresh; a bought level punches its bar, a refusal shakes the
/// refusal badge. The balance is read again each time the screen opens, since runs change it.
/// </summary>
public sealed class UpgradeStoreView : Behaviour
{
    public const float PunchSeconds = 0.35f;
    public static readonly Vector3 BarPunch = new(0.1f, 0.35f, 0f);
    public static readonly Vector3 RefusalPunch = new(0.25f, 0.25f, 0f);

    public _StoreManagers store = null!;
    public Text balance = null!;

    /// <summary>One row per upgrade, in the order of <see cref="StoreUpgrade"/>.</summary>
    public UpgradeRow[] rows = [];

    protected override void OnEnable() => Refresh();

    /// <summary>The handler of a buy control.</summary>
    public void Buy(StoreUpgrade upgrade)
    {
        if (EngineObject.Exists(_SoundManager.Instance)) _SoundManager.Instance.Play_ButtonClick_Sound();
        float before = store.Level(upgrade);
        store.Buy(upgrade);
        Refresh();
        if (store.Level(upgrade) > before) Punch(rows[(int)upgrade].bar, BarPunch, 6);
        else if (store._Store is { activeSelf: true } refusal) Punch(refusal.transform, RefusalPunch, 8);
    }

    // A punch starts from the scale it finds, so one still swinging is brought to rest first.
    private static void Punch(Transform target, Vector3 punch, int vibrato)
    {
        target.DOKill(complete: true);
        target.DOPunchScale(punch, PunchSeconds, vibrato);
    }

    public void Refresh()
    {
        balance.text = DataManager.data.TotalCoins.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < rows.Length; i++) Show(rows[i], (StoreUpgrade)i);
    }

    private void Show(UpgradeRow row, StoreUpgrade upgrade)
    {
        row.duration.text = store.Duration(upgrade).ToString("0.#", CultureInfo.InvariantCulture) + "s";
        bool top = store.AtTopLevel(upgrade);
        row.buy.gameObject.SetActive(!top);
        row.topLevel.SetActive(top);
        if (!top) row.price.text = store.Price(upgrade).ToString(CultureInfo.InvariantCulture);
    }
}
