namespace Tamberlin.Game.Screens.Popups;

/// <summary>
/// Counts down the time left until local midnight as "H : M : S", a step a second. At midnight it
/// reads "0 : 0 : 0" and goes on with the next day from "23 : 59 : 59".
/// </summary>
public sealed class _Timer : Behaviour
{
    public const float Interval = 1f;
    private const int SecondsPerDay = 24 * 60 * 60;

    public int hours;
    public int mints;
    public int seconds;
    public Text timerText = null!;

    protected override void OnEnable()
    {
        int left = (SecondsPerDay - (int)LocalClock.Now().TimeOfDay.TotalSeconds) % SecondsPerDay;
        hours = left / 3600;
        mints = left / 60 % 60;
        seconds = left % 60;
        ShowTime();
        // One clock per showing: a call left from an earlier showing would make it run twice as fast.
        CancelInvoke(nameof(UpdateTimer));
        InvokeRepeating(nameof(UpdateTimer), Interval, Interval);
    }

    public void UpdateTimer()
    {
        if (--seconds < 0)
        {
            seconds = 59;
            if (--mints < 0)
            {
                mints = 59;
                if (--hours < 0) hours = 23;
            }
        }
        ShowTime();
    }

    private void ShowTime() => timerText.text = $"{hours} : {mints} : {seconds}";
}
