/*
 * Exercises FileAnalytics against real files: when its check reports Available, what a logged
 * event looks like on disk, how a full file is rotated and how failures are reported. Each test
 * works in its own temporary folder and is itself a log sink, so messages written to Log end up in
 * notices and can be counted. The usual path is to check the dependencies, switch collection on,
 * log events and then read the event file back.
 */
using System.Globalization;
using System.Text.Json;
using Tamberlin.Desktop.Platform;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Platform;

public sealed class FileAnalyticsTests : IDisposable, ILogSink
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test starts with an empty
    /// folder and an empty notice list.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tamberlin-analytics-").FullName;
    private readonly List<string> notices = [];

    public FileAnalyticsTests() => Log.AddSink(this);

    public void Dispose()
    {
        // Log is static and would go on holding this finished instance, so the sink comes off
        // before the folder goes.
        Log.RemoveSink(this);
        Directory.Delete(folder, recursive: true);
    }

    void ILogSink.Write(LogLevel level, string message) => notices.Add(message);

    private string EventFile => Path.Combine(folder, FileAnalytics.FileName);

    [Fact]
    public async Task A_link_where_the_event_file_should_be_keeps_analytics_off_and_is_not_written_through()
    {
        var victim = Path.Combine(folder, "victim.txt");
        File.WriteAllText(victim, "keep me");
        // The link stands at the exact path of the event file, so an append that followed it would
        // change victim.txt.
        File.CreateSymbolicLink(EventFile, victim);
        var analytics = new FileAnalytics(folder);

        Assert.Equal(AnalyticsDependencyStatus.UnavailableOther, await analytics.CheckAndFixDependenciesAsync());
        // Collection is switched on although the check failed: the refusal has to hold whatever
        // the caller does next.
        analytics.SetAnalyticsCollectionEnabled(true);
        analytics.LogEvent("Game Over", new AnalyticsParameter("Run", 1));

        Assert.Equal("keep me", File.ReadAllText(victim));
        // Assert.Single returns the only element, so this also proves that the refused event added
        // no second notice.
        Assert.Contains("is a link to", Assert.Single(notices));
    }

    [Fact]
    public async Task A_full_file_becomes_the_old_one_and_the_events_go_on_in_a_new_file()
    {
        // Room for about three events a file.
        var analytics = new FileAnalytics(folder, rotateAt: 200);
        Assert.Equal(AnalyticsDependencyStatus.Available, await analytics.CheckAndFixDependenciesAsync());
        analytics.SetAnalyticsCollectionEnabled(true);
        for (int i = 0; i < 20; i++) analytics.LogEvent("Game Over", new AnalyticsParameter("Run", i));

        var old = Path.Combine(folder, FileAnalytics.OldFileName);
        // The limit may be overshot by the event that crosses it, hence 100 spare bytes on top of
        // the 200.
        Assert.True(new FileInfo(EventFile).Length < 200 + 100, "the file grew past its size");
        Assert.True(new FileInfo(old).Length < 200 + 100, "the old file grew past its size");
        // Twenty events fill the file several times over, yet only two files remain, so each
        // rotation replaces the previous old file.
        Assert.Equal(2, Directory.GetFiles(folder).Length);
        // The newest events are kept, in order, across the two files.
        var runs = File.ReadAllLines(old).Concat(File.ReadAllLines(EventFile))
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("parameters").GetProperty("Run").GetInt32()).ToArray();
        // The number of surviving events depends on their length, so the expectation is built from
        // it: with 5 left, the runs must be 15 to 19.
        Assert.Equal(Enumerable.Range(20 - runs.Length, runs.Length), runs);
    }

    [Fact]
    public async Task Events_after_a_good_check_are_appended_one_json_object_a_line()
    {
        var analytics = new FileAnalytics(folder);
        // Logged before the check and before collection is on, so it must be missing from the
        // three lines counted below.
        analytics.LogEvent("Before the check");
        Assert.Equal(AnalyticsDependencyStatus.Available, await analytics.CheckAndFixDependenciesAsync());
        analytics.SetAnalyticsCollectionEnabled(true);
        // A second of slack on either side keeps rounding of the written time from failing the
        // range check.
        var before = DateTime.UtcNow.AddSeconds(-1);

        analytics.LogEvent("Game Pause");
        analytics.LogEvent("earn_virtual_currency", new AnalyticsParameter("Coins", 250));
        // The quotes and the line break must be escaped in the JSON; a raw line break would split
        // the event and make four lines.
        analytics.LogEvent("item_updrade", new AnalyticsParameter("Magnet", "level \"4\"\nnext"));

        var lines = File.ReadAllLines(EventFile);
        Assert.Equal(3, lines.Length);
        var events = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(["Game Pause", "earn_virtual_currency", "item_updrade"], events.Select(e => e.GetProperty("name").GetString()));
        Assert.Empty(events[0].GetProperty("parameters").EnumerateObject());
        Assert.Equal(250, events[1].GetProperty("parameters").GetProperty("Coins").GetInt64());
        Assert.Equal("level \"4\"\nnext", events[2].GetProperty("parameters").GetProperty("Magnet").GetString());
        foreach (var e in events)
        {
            var text = e.GetProperty("time").GetString()!;
            Assert.EndsWith("Z", text, StringComparison.Ordinal);
            // RoundtripKind keeps the trailing Z as UTC; by default Parse would convert the time
            // to local and the Kind check would fail.
            var time = DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            Assert.Equal(DateTimeKind.Utc, time.Kind);
            Assert.InRange(time, before, DateTime.UtcNow.AddSeconds(1));
        }
    }

    [Fact]
    public async Task A_folder_that_cannot_take_the_file_fails_the_check_and_a_failed_write_is_one_line()
    {
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        Assert.Equal(AnalyticsDependencyStatus.UnavailableOther, await new FileAnalytics(blocked).CheckAndFixDependenciesAsync());
        Assert.Single(notices);

        // This folder is never created and no check is run, so the write itself fails. LogEvent
        // must not throw, only add one notice that names the event.
        var analytics = new FileAnalytics(Path.Combine(folder, "gone"));
        analytics.SetAnalyticsCollectionEnabled(true);
        analytics.LogEvent("Interstitial_Ad");

        Assert.Equal(2, notices.Count);
        Assert.Contains("Interstitial_Ad", notices[1], StringComparison.Ordinal);
    }

    [Fact]
    public async Task Without_a_data_folder_analytics_reports_itself_unavailable()
    {
        Assert.Equal(AnalyticsDependencyStatus.UnavailableOther, await new FileAnalytics("").CheckAndFixDependenciesAsync());
    }
}
