/*
 * Checks the text of a timer that counts down to midnight. The constructor replaces the static
 * LocalClock.Now with one that returns the now field and builds the timer on a hidden object. Show
 * sets that field and then activates the object, and the tests advance the engine and read the
 * text.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Screens.Popups;

namespace Tamberlin.Game.Tests.Screens.Popups;

public sealed class DayTimerTests : IDisposable
{
    private static readonly DateTime Day = new(2024, 3, 9);

    private readonly GameEngine engine = PopupFixture.NewEngine();
    private readonly Text text;
    private readonly SceneObject clock;
    private DateTime now;

    public DayTimerTests()
    {
        LocalClock.Now = () => now;
        text = PopupFixture.Widget("Timer Text", PopupFixture.Canvas(), new Vector2(300f, 80f)).AddComponent<Text>();
        clock = text.gameObject;
        // Hidden before the timer is added, so it first shows when Show has set the time.
        clock.SetActive(false);
        clock.AddComponent<_Timer>().timerText = text;
    }

    /// <summary>
    /// The clock is static and would otherwise stay replaced for later tests.
    /// </summary>
    public void Dispose() => LocalClock.Now = static () => DateTime.Now;

    /// <summary>
    /// Parts have no leading zeros: 22:59:30 leaves 1 : 0 : 30. Midnight itself shows 0 : 0 : 0,
    /// not 24 hours, and turns to 23 : 59 : 59 a second later.
    /// </summary>
    [Theory]
    [InlineData("22:59:30", "1 : 0 : 30", "1 : 0 : 29")]
    [InlineData("00:00:01", "23 : 59 : 59", "23 : 59 : 58")]
    [InlineData("23:59:59", "0 : 0 : 1", "0 : 0 : 0")]
    [InlineData("00:00:00", "0 : 0 : 0", "23 : 59 : 59")]
    [InlineData("12:30:00", "11 : 30 : 0", "11 : 29 : 59")]
    [InlineData("23:00:00", "1 : 0 : 0", "0 : 59 : 59")]
    [InlineData("05:06:07", "18 : 53 : 53", "18 : 53 : 52")]
    public void Shows_the_time_left_until_midnight_and_counts_it_down(string timeOfDay, string shown, string secondLater)
    {
        Show(timeOfDay);
        Assert.Equal(shown, text.text);

        engine.Advance(1f);
        Assert.Equal(secondLater, text.text);
    }

    [Fact]
    public void Counts_down_a_second_a_second_across_minutes_and_hours()
    {
        Show("10:58:58");
        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            engine.Advance(1f);
            seen.Add(text.text);
        }
        Assert.Equal(["13 : 1 : 1", "13 : 1 : 0", "13 : 0 : 59"], seen);

        engine.Advance(61f);
        Assert.Equal("12 : 59 : 58", text.text);
    }

    [Fact]
    public void A_second_showing_reads_the_clock_again_and_keeps_one_step_a_second()
    {
        Show("20:00:00");
        engine.Advance(2f);
        clock.SetActive(false);
        engine.Advance(5f);

        Show("20:00:07");
        engine.Advance(3f);

        // 20:00:07 leaves 3 : 59 : 53, and three seconds make it 50. A countdown left over from
        // the first showing would take off more.
        Assert.Equal("3 : 59 : 50", text.text);
    }

    private void Show(string timeOfDay)
    {
        // This time stands still while the engine advances, so the countdown has to come from game
        // time.
        now = Day + TimeSpan.Parse(timeOfDay, System.Globalization.CultureInfo.InvariantCulture);
        clock.SetActive(true);
    }
}
