/*
 * Runs the built game on data folders that are damaged, read-only, full or planted with links, and
 * judges it by what the window showed, what the log or the error output said, and which files were
 * left. The usual path is to seed a store with SaveCoins, spoil it or its folder, call Play, and
 * compare the result with the bytes or coins from before. Play returns only once the game has
 * ended, so the files are examined when the game no longer changes them. xUnit creates a new
 * instance for each test case, so no two share a data folder.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>
/// The game started on a data folder that is damaged or refuses writes: it must start, say so once in
/// the window and once in the log, keep the damaged file aside, and keep every value it could read.
/// </summary>
public sealed class DamagedDataFolderTests : IDisposable
{
    /// <summary>
    /// Stored as a number and looked for as text in the window. The lookup compares whole widget
    /// texts, so a widget must read exactly "1234" to count.
    /// </summary>
    private const int Coins = 1234;
    private readonly TempDataFolder data = new();

    public void Dispose() => data.Dispose();

    private string StorePath => data.File("prefs.db");

    /// <summary>
    /// Each name must match a case in Damage; a name without one would leave the store intact.
    /// </summary>
    public static TheoryData<string> Damages => ["truncated", "random bytes", "other schema"];

    [DisplayTheory]
    [MemberData(nameof(Damages))]
    public void ADamagedStoreIsMovedAsideAndTheGameStartsAfresh(string damage)
    {
        SaveCoins();
        Damage(damage);
        // Read after the damage and before the game starts, so the comparison below proves that
        // the file was moved without a byte changed.
        byte[] damaged = File.ReadAllBytes(StorePath);

        var seen = Play(shotsAt: [1.5]);

        string movedTo = Assert.Single(MovedAside());
        Assert.Equal(damaged, File.ReadAllBytes(movedTo));
        string said = Assert.Single(seen.LogLines, l => l.Contains("Saved data at", StringComparison.Ordinal));
        Assert.Contains(movedTo, said);
        Assert.Contains("could not be read", seen.Shots[0].Banner);
        Assert.DoesNotContain(Coins.ToString(), seen.Shots[0].Texts);
        using var fresh = SqlitePreferenceStore.Open(StorePath);
        Assert.False(fresh.OpenReport.Damaged);
    }

    [DisplayFact]
    public void RowsOfANewerLayoutAreKeptWhenTheFileIsMovedAside()
    {
        SaveCoins();
        // This changes only the layout number that SQLite keeps in the file header. The rows stay
        // intact, which is why the coins can still be read and carried over.
        Sql("PRAGMA user_version = 7");

        var seen = Play(shotsAt: [1.5]);

        Assert.Single(MovedAside());
        Assert.Contains("could still be read and were kept", seen.Shots[0].Banner);
        Assert.Contains(Coins.ToString(), seen.Shots[0].Texts);
        using var fresh = SqlitePreferenceStore.Open(StorePath);
        // The store at the usual path is a new file by now, so finding the coins in it shows that
        // the rows were copied across.
        Assert.Equal(Coins, fresh.GetInt("TotalCoins"));
    }

    [RootDisplayFact]
    public void AReadOnlyFolderIsPlayedFromMemoryAndLosesNothing()
    {
        SaveCoins();
        byte[] before = File.ReadAllBytes(StorePath);
        // The immutable flag on a folder stops even root from creating, renaming or deleting
        // entries in it, which permission bits would not do.
        Run("chattr", "+i", data.Path);
        Seen seen;
        try
        {
            // The log cannot be written either: its news comes first, the store's six seconds later.
            // F12 asks for a screenshot the folder cannot take.
            seen = Play(shotsAt: [1.5, 7.5, 10.0], keys: ["8.0 key F12"]);
        }
        finally
        {
            // Must happen even when the game fails, and before Dispose, because nothing in the
            // folder can be deleted while the flag is set.
            Run("chattr", "-i", data.Path);
        }

        Assert.Contains("log cannot be written", seen.Shots[0].Banner);
        Assert.Contains("cannot be written", seen.Shots[1].Banner);
        Assert.Contains("Saved data at", seen.Shots[1].Banner);
        Assert.Contains(Coins.ToString(), seen.Shots[0].Texts);
        // Looked for in the error output, as the log cannot be written in this folder.
        Assert.Single(seen.ErrorLines, l => l.Contains("Saved data at", StringComparison.Ordinal));
        Assert.Single(seen.ErrorLines, l => l.Contains("Could not save the screenshot", StringComparison.Ordinal));
        // The shots are 2.5 s apart with F12 between them. At 60 frames a second that is 150
        // frames, so asking for more than 60 leaves room for slow rendering.
        Assert.True(seen.Shots[2].Frame > seen.Shots[1].Frame + 60, "the game did not go on after the screenshot failed");
        Assert.Equal(before, File.ReadAllBytes(StorePath));
    }

    [RootDisplayFact]
    public void AFullDiskIsPlayedFromMemoryAndLosesNothing()
    {
        var disk = data.File("disk");
        Directory.CreateDirectory(disk);
        // A file system of 1 MiB held in memory can be filled quickly without touching the real
        // disk.
        Assert.Equal(0, Run("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", disk));
        try
        {
            var store = Path.Combine(disk, "prefs.db");
            SaveCoins(store);
            // Fill what is left; writing stops with "no space" and the rest of the disk stays full.
            try
            {
                // Closed at the end of the try block, before the timed deletion: Linux gives back
                // the space of a deleted file only when its last handle is closed.
                using var filler = File.OpenWrite(Path.Combine(disk, "filler"));
                var block = new byte[64 * 1024];
                while (true) filler.Write(block);
            }
            catch (IOException)
            {
            }

            // The built-in player plays runs that end while the disk is full (each records a game and
            // its distance); halfway through, room is made.
            var roomMade = Task.Delay(TimeSpan.FromSeconds(16)).ContinueWith(_ => File.Delete(Path.Combine(disk, "filler")), TaskScheduler.Default);
            // The last shot is at 30 s, so the game quits at 31 s, well after room is made at 16
            // s. That leaves it time to write what it had held back.
            var seen = Play(shotsAt: [0.2, 7.5, 30.0], folder: disk, extra: ["--autoplay", "--autoplay-give-up-after", "2", "--seed", "5"]);
            // Passes on an error from the deletion, which would otherwise go unnoticed.
            roomMade.Wait();

            Assert.Contains(Coins.ToString(), seen.Shots[0].Texts);
            Assert.Contains(seen.Shots, s => s.Banner?.Contains("Saved data at", StringComparison.Ordinal) == true);
            // Disposed when the try block ends, before the unmount in finally, which would be
            // refused while a file on the disk is open.
            using var reopened = SqlitePreferenceStore.Open(store);
            // The coins on file before, and any the runs picked up.
            Assert.InRange(reopened.GetInt("TotalCoins"), Coins, Coins + 10_000);
            // What was played while the disk was full reached the file once there was room, or the
            // player was told it would last only until the game closed.
            bool kept = reopened.GetInt("GP") >= 2 && reopened.GetInt("TotalDistance") > 0;
            string said = Assert.Single(seen.ErrorLines, l => l.Contains("Saved data at", StringComparison.Ordinal));
            Assert.True(kept || said.Contains("changes are kept only until the game closes", StringComparison.Ordinal),
                $"the runs played were lost without a word: {reopened.GetInt("GP")} games, {reopened.GetInt("TotalDistance")} m on file; the game said: {said}");
            // The shots are 22.5 s apart, about 1350 frames at 60 a second; more than 900 are
            // required.
            Assert.True(seen.Shots[2].Frame > seen.Shots[1].Frame + 60 * 15, "the game did not play on while the disk was full");
        }
        finally
        {
            // The disk is mounted inside the data folder, so it has to go before Dispose deals
            // with that folder.
            Run("umount", disk);
        }
    }

    // The store's write-ahead companions go aside with it, under the same name and their suffix.
    [DisplayFact]
    public void A_screenshot_that_cannot_be_saved_is_reported_over_the_window_and_the_game_goes_on()
    {
        // Where the screenshot folder should be, a file: the screenshot key cannot save there.
        File.WriteAllText(data.File("screenshots"), "not a folder");
        var seen = Play([3.0], keys: ["1.5 key F12"]);
        Assert.Contains("Could not save the screenshot", seen.Shots[0].Banner ?? "", StringComparison.Ordinal);
    }

    [DisplayFact]
    public void LinksLeftInTheDataFolderAreNotFollowedAndTheGamePlaysOn()
    {
        var outside = Directory.CreateTempSubdirectory("tamberlin-outside-").FullName;
        try
        {
            var victim = Path.Combine(outside, "victim.txt");
            File.WriteAllText(victim, "keep me");
            var victimFolder = Directory.CreateDirectory(Path.Combine(outside, "pictures")).FullName;
            foreach (var name in new[] { "prefs.db", "notifications.json.tmp", "window.json", "analytics.jsonl" })
                File.CreateSymbolicLink(data.File(name), victim);
            Directory.CreateSymbolicLink(data.File("screenshots"), victimFolder);
            var dump = Path.Combine(outside, "ui.json");
            // The dump's neighbour is a link to the victim as well, yet the dump itself must still
            // arrive, as it is parsed below.
            File.CreateSymbolicLink(dump + ".writing", victim);
            var script = Path.Combine(outside, "script.txt");
            File.WriteAllLines(script, ["1.5 key F12", $"3.0 shot {Path.Combine(outside, "shot.png")}"]);

            // Play is not used here because it picks a new folder for its dump, and the link
            // beside the dump has to exist before the game starts.
            var run = GameProcess.Run(
                ["--data-dir", data.Path, "--scene", "MainLevel", "--size", "540x960", "--input-script", script,
                 "--dump-ui", dump, "--quit-after", "4"],
                timeout: TimeSpan.FromSeconds(90));

            Assert.True(run.ExitCode == 0, run.ToString());
            // All the file links lead to this one file, so a write through any of them that
            // changed its text would show here.
            Assert.Equal("keep me", File.ReadAllText(victim));
            Assert.Empty(Directory.GetFileSystemEntries(victimFolder));
            Assert.Single(run.ErrorLines, l => l.Contains("Saved data at", StringComparison.Ordinal) && l.Contains("is a link to", StringComparison.Ordinal));
            Assert.Single(run.ErrorLines, l => l.Contains("Could not save the screenshot", StringComparison.Ordinal) && l.Contains("is a link to", StringComparison.Ordinal));
            using var json = JsonDocument.Parse(File.ReadAllText(dump));
            Assert.Contains("is a link to", json.RootElement.GetProperty("shots")[0].GetProperty("banner").GetString());
            // The link is still in place with its old target, so the game neither replaced it nor
            // moved it aside.
            Assert.Equal(victim, new FileInfo(data.File("prefs.db")).LinkTarget);
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    /// <summary>
    /// SQLite's -wal and -shm companions are left out, so one store moved aside counts as one file
    /// even when they went with it.
    /// </summary>
    private string[] MovedAside() =>
        [.. Directory.GetFiles(data.Path, "prefs.db.damaged-*").Where(f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal))];

    private void SaveCoins() => SaveCoins(StorePath);

    private static void SaveCoins(string path)
    {
        // Closed on return, so the callers can read, cut or replace the file straight away.
        using var store = SqlitePreferenceStore.Open(path);
        store.SetInt("TotalCoins", Coins);
        store.SetInt("ConsentValue", 2);
        store.Save();
    }

    private void Damage(string damage)
    {
        switch (damage)
        {
            case "truncated":
                var bytes = File.ReadAllBytes(StorePath);
                // Keeps the first third, rounded down: 12288 bytes would become 4096. The header
                // at the front survives while later pages are gone.
                File.WriteAllBytes(StorePath, bytes[..(bytes.Length / 3)]);
                break;
            case "random bytes":
                var noise = new byte[8192];
                // The fixed seed yields the same noise on each run, so a failure can be repeated.
                new Random(5).NextBytes(noise);
                File.WriteAllBytes(StorePath, noise);
                break;
            case "other schema":
                // With the old file gone, Sql creates a sound database that has none of the
                // store's tables.
                File.Delete(StorePath);
                Sql("CREATE TABLE scores (player TEXT, points INTEGER); INSERT INTO scores VALUES ('x', 3)");
                break;
        }
    }

    private void Sql(string text)
    {
        // Without pooling the file is really closed on dispose; a pooled connection would keep it
        // open while the game starts.
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = text;
        command.ExecuteNonQuery();
    }

    private static int Run(string command, params string[] arguments) => RootFactAttribute.Run(command, arguments);

    /// <summary>Starts the game on the folder, presses the keys, takes the shots, and reads what the window and the log said.</summary>
    private Seen Play(double[] shotsAt, string? folder = null, string[]? keys = null, string[]? extra = null)
    {
        folder ??= data.Path;
        // Script, pictures and dump stay out of the data folder, so they can be written even when
        // that folder is read-only or full.
        var work = Directory.CreateTempSubdirectory("tamberlin-damaged-").FullName;
        try
        {
            var script = Path.Combine(work, "script.txt");
            // Key lines come before shot lines whatever their times, so "8.0 key F12" stands above
            // "1.5 shot".
            File.WriteAllLines(script, (keys ?? []).Concat(shotsAt.Select((t, i) => $"{t:0.0#} shot {Path.Combine(work, $"shot{i}.png")}")));
            var dump = Path.Combine(work, "ui.json");
            var run = GameProcess.Run(
                ["--data-dir", folder, "--scene", "MainLevel", "--size", "540x960", "--input-script", script,
                 "--dump-ui", dump, "--quit-after", $"{shotsAt.Max() + 1:0.0#}", .. extra ?? []],
                timeout: TimeSpan.FromSeconds(90));
            Assert.True(run.ExitCode == 0, run.ToString());
            using var json = JsonDocument.Parse(File.ReadAllText(dump));
            var shots = json.RootElement.GetProperty("shots").EnumerateArray().Select(Shot.From).ToArray();
            // The tests pick shots by index, which matches shotsAt only when none is missing.
            Assert.True(shots.Length == shotsAt.Length, $"{shots.Length} shots of {shotsAt.Length}\n{run}");
            var log = Path.Combine(folder, "tamberlin.log");
            // No log file gives an empty array, not an error, as when the folder refuses writes.
            string[] logLines = File.Exists(log) ? File.ReadAllLines(log) : [];
            return new Seen(shots, logLines, run.ErrorLines);
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private sealed record Seen(Shot[] Shots, string[] LogLines, string[] ErrorLines);

    private sealed record Shot(string? Banner, string[] Texts, long Frame)
    {
        /// <summary>
        /// The banner property must be present but may be null, meaning no banner. Widgets without
        /// a text property are skipped.
        /// </summary>
        public static Shot From(JsonElement shot) => new(
            shot.GetProperty("banner").GetString(),
            [.. shot.GetProperty("widgets").EnumerateArray()
                .Where(w => w.TryGetProperty("text", out _))
                .Select(w => w.GetProperty("text").GetString() ?? "")],
            shot.GetProperty("frame").GetInt64());
    }
}
