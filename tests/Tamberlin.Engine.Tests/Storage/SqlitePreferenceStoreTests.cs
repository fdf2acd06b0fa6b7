/*
 * Checks that preferences written through one SqlitePreferenceStore are there when another is
 * opened on the same path, and that a store which can't use its file still answers from memory.
 * Most tests write, dispose the store so that its data is on disk, then reopen StorePath and read.
 * Others first spoil the place with Damage, LeaveUncheckpointed, Sql, a link or a read-only
 * folder, then check OpenReport, WriteFailure and the captured log lines. StorePath lies in a temp
 * folder that belongs to one test case.
 */
using Microsoft.Data.Sqlite;
using Tamberlin.Engine.Tests.Presentation;

namespace Tamberlin.Engine.Tests.Storage;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, theory rows included, so cases
    /// never meet on one prefs.db.
    /// </summary>
    private readonly TempFolder temp = new();

    private string StorePath => temp.File("prefs.db");

    /// <summary>
    /// Runs after the test method has returned, when its own using variables have already closed
    /// their stores.
    /// </summary>
    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Values that a trip through decimal text or an ordinary comparison could blur: −0 equals 0,
    /// and one NaN passes for another unless the bits are compared.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.NegativeInfinity,
        BitConverter.Int32BitsToSingle(0x7FC0_0123), // a NaN with a payload
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatsComeBackBitForBitAfterReopening(float value)
    {
        using (var store = SqlitePreferenceStore.Open(StorePath)) store.SetFloat(" SMT", value);

        using var reopened = SqlitePreferenceStore.Open(StorePath);
        // Float equality would accept 0 for −0 and lose the NaN's payload, so the bit patterns are
        // compared. The default of 5 is not among the test values, so a lost record can't pass for
        // a kept one.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat(" SMT", 5f)));
    }

    [Fact]
    public void SettingAKeyAgainAllocatesNothing()
    {
        using var store = SqlitePreferenceStore.Open(StorePath);
        // The first set of each key happens before the count starts, so whatever a new key or a
        // first call allocates is left out of it.
        store.SetInt("TutorialPlay", 0);
        store.SetString("Word", "SUN");
        store.SetFloat("Volume", 0.5f);

        // The counter covers this thread alone, so tests running in parallel don't disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        store.SetInt("TutorialPlay", 1);
        store.SetString("Word", "SEA");
        store.SetFloat("Volume", 0.25f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Closed by hand so that the values below come from disk; the using disposes it a second
        // time, which Dispose has to tolerate.
        store.Dispose();
        using var again = SqlitePreferenceStore.Open(StorePath);
        // Shows that the sets that allocated nothing still wrote their new values.
        Assert.Equal((1, "SEA", 0.25f), (again.GetInt("TutorialPlay"), again.GetString("Word"), again.GetFloat("Volume")));
    }

    // Each sets all of its records again (as a game over does), changing only its own.
    [Fact]
    public void TwoStoresOnOneFileKeepTheKeysTheOtherChanged()
    {
        using (var seed = SqlitePreferenceStore.Open(StorePath))
        {
            seed.SetInt("TotalCoins", 100);
            seed.SetInt("BestDistance", 50);
            seed.SetString("Word", "SUN");
        }
        // Both stores open before either changes anything, so each starts from 100, 50 and "SUN".
        using var first = SqlitePreferenceStore.Open(StorePath);
        using var second = SqlitePreferenceStore.Open(StorePath);

        first.SetInt("TotalCoins", 130);
        // 100 is what this store read on opening, so it is no change and must not be written: that
        // would undo the 130 set just above.
        second.SetInt("TotalCoins", 100);
        second.SetInt("BestDistance", 80);
        second.SetString("Word", "SUN");
        // The same the other way round: 50 is old news to the first store and must not replace the
        // second's 80.
        first.SetInt("BestDistance", 50);
        first.SetString("Word", "SEA");
        // Deleting a key that was never set has to leave the other records alone.
        second.DeleteKey("Missing");
        first.Dispose();
        second.Dispose();

        using var reopened = SqlitePreferenceStore.Open(StorePath);
        Assert.Equal((130, 80, "SEA"), (reopened.GetInt("TotalCoins"), reopened.GetInt("BestDistance"), reopened.GetString("Word")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("-wal")]
    public void ALinkWhereTheFileOrItsLogShouldBeIsLeftAloneAndTheStorePlaysFromMemory(string suffix)
    {
        // A write that followed the link would land in this file, so its text shows whether one
        // did.
        var victim = temp.File("victim.txt");
        File.WriteAllText(victim, "keep me");
        File.CreateSymbolicLink(StorePath + suffix, victim);

        using (var store = SqlitePreferenceStore.Open(StorePath))
        {
            store.SetInt("TotalCoins", 5);
            store.Save();
            Assert.Equal(5, store.GetInt("TotalCoins"));
            // The place is refused while opening, so the message and the WriteFailure are both
            // there although the store goes on serving its values.
            Assert.Contains("is a link to", store.OpenReport.Message);
            Assert.NotNull(store.WriteFailure);
        }

        Assert.Equal("keep me", File.ReadAllText(victim));
        // The link must still be there and point to the same target: neither deleted, nor replaced
        // by a database, nor moved aside.
        Assert.Equal(victim, new FileInfo(StorePath + suffix).LinkTarget);
    }

    [Fact]
    public void IntsStringsAndDeletionsSurviveReopening()
    {
        // Comes back as the same key only if it is passed to SQLite as data; spliced into a
        // statement, its quotes would end the literal.
        const string trickyKey = "it's \"quoted\"; DROP TABLE prefs;--";
        using (var store = SqlitePreferenceStore.Open(StorePath))
        {
            store.SetInt("TotalCoins", int.MinValue);
            store.SetInt("GP", -1);
            store.SetString("CurrentLang", "naïve ✓ 日本");
            // An empty string is a value, not an absence: after reopening HasKey is true and
            // GetString gives "" rather than its default.
            store.SetString(trickyKey, "");
            store.SetInt("Gone", 3);
            store.DeleteKey("Gone");
            // A key holds one value of one type, so the float replaces the int, and GetInt on it
            // later falls back to 0.
            store.SetInt("Retyped", 9);
            store.SetFloat("Retyped", 2.5f);
            Assert.False(store.OpenReport.Damaged);
            Assert.Null(store.OpenReport.Message);
        }

        using var reopened = SqlitePreferenceStore.Open(StorePath);
        Assert.Equal(int.MinValue, reopened.GetInt("TotalCoins"));
        Assert.Equal(-1, reopened.GetInt("GP"));
        Assert.Equal("naïve ✓ 日本", reopened.GetString("CurrentLang"));
        Assert.True(reopened.HasKey(trickyKey));
        Assert.Equal("", reopened.GetString(trickyKey, "default"));
        Assert.False(reopened.HasKey("Gone"));
        Assert.Equal(2.5f, reopened.GetFloat("Retyped"));
        Assert.Equal(0, reopened.GetInt("Retyped"));

        reopened.DeleteAll();
        reopened.Dispose();
        using var emptied = SqlitePreferenceStore.Open(StorePath);
        Assert.False(emptied.HasKey("TotalCoins"));
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("sqlite")]
    public void ReadingAKeyOfAnotherTypeGivesTheDefault(string kind)
    {
        // Null for the memory case, which a using declaration accepts and skips; the checks below
        // then run on either store through the interface.
        using var file = kind == "sqlite" ? SqlitePreferenceStore.Open(StorePath) : null;
        IPreferenceStore store = file is null ? new MemoryPreferenceStore() : file;
        store.SetInt("i", 7);
        store.SetFloat("f", 1.5f);
        store.SetString("s", "text");

        // The stored 7 is not converted to 7f. The defaults passed here differ from the stored
        // values and from zero, so a conversion or an ignored default would show.
        Assert.Equal(-2f, store.GetFloat("i", -2f));
        Assert.Equal("d", store.GetString("i", "d"));
        Assert.Equal(-2, store.GetInt("f", -2));
        Assert.Equal("d", store.GetString("f", "d"));
        Assert.Equal(-2, store.GetInt("s", -2));
        Assert.Equal(-2f, store.GetFloat("s", -2f));
        Assert.Equal(-2, store.GetInt("missing", -2));
        Assert.True(store.HasKey("f"));
        store.DeleteKey("f");
        Assert.False(store.HasKey("f"));
    }

    // SQLite itself starts afresh on an empty file (deleting a log beside it) and skips a log's
    // frames that fail their checksum, without a word.
    [Theory]
    [InlineData("empty", "it is empty", "")]
    [InlineData("empty beside its log", "it is empty beside its write-ahead log", "TotalCoins")]
    [InlineData("garbled log", "its write-ahead log is damaged at frame 1", "Before")]
    public void AnEmptyFileOrADamagedLogIsMovedAsideWithItsLogAndWhatCanBeReadIsKept(string damage, string reason, string kept)
    {
        // Only the garbled log needs a record in the main file: its own frames are lost from the
        // first on, and "Before" is what can still be read.
        LeaveUncheckpointed(checkpointFirst: damage == "garbled log");
        // Read before the switch, because one case deletes the log and another alters these bytes.
        var log = File.ReadAllBytes(StorePath + "-wal");
        switch (damage)
        {
            case "empty":
                // With the log gone too, no record is left anywhere, so nothing is expected back.
                File.WriteAllBytes(StorePath, []);
                File.Delete(StorePath + "-wal");
                break;
            case "empty beside its log":
                // The log stays whole beside the emptied file, so 1234 can still be had from it.
                File.WriteAllBytes(StorePath, []);
                break;
            // The index is 156: 32 bytes of log header, 24 of frame header, then 100 into the
            // page. XOR with a value other than zero always changes the byte, so the frame's
            // checksum no longer fits.
            case "garbled log":
                // A byte of the first frame's page, past the frame's header; good frames follow it.
                log[32 + 24 + 100] ^= 0x5A;
                File.WriteAllBytes(StorePath + "-wal", log);
                break;
        }
        using var capture = new LogCapture();

        using (var store = SqlitePreferenceStore.Open(StorePath))
        {
            Assert.True(store.OpenReport.Damaged);
            string movedTo = Assert.IsType<string>(store.OpenReport.MovedTo);
            Assert.Contains($"({reason})", Assert.Single(capture.Lines));
            // The log moves under the file's new name plus "-wal", except where the test had
            // deleted it.
            Assert.Equal(damage != "empty", File.Exists(movedTo + "-wal"));
            // Compared with the altered bytes, so opening must not have let SQLite reset or
            // rewrite the log before it was moved.
            if (damage == "garbled log") Assert.Equal(log, File.ReadAllBytes(movedTo + "-wal"));
            // 0 is GetInt's own default and stands for a record that was lost.
            Assert.Equal(kept == "TotalCoins" ? 1234 : 0, store.GetInt("TotalCoins"));
            Assert.Equal(kept == "Before" ? 1 : 0, store.GetInt("Before"));
            if (kept.Length > 0) Assert.Contains("could still be read and were kept", store.OpenReport.Message);
        }

        using var reopened = SqlitePreferenceStore.Open(StorePath);
        // What was rescued is now in a sound new file, which opens without a second report.
        Assert.False(reopened.OpenReport.Damaged);
        Assert.Equal(kept == "TotalCoins" ? 1234 : 0, reopened.GetInt("TotalCoins"));
    }

    /// <summary>
    /// Leaves at the store's path a file and log as a killed game leaves them: "TotalCoins", then
    /// "Later", only in the log; "Before" in the file itself when <paramref name="checkpointFirst"/>.
    /// </summary>
    private void LeaveUncheckpointed(bool checkpointFirst)
    {
        // Built in a folder of its own, so that closing this store works on its own file and log
        // and leaves the copies at StorePath as they are.
        using var other = new TempFolder();
        var path = other.File("prefs.db");
        using var store = SqlitePreferenceStore.Open(path);
        if (checkpointFirst)
        {
            store.SetInt("Before", 1);
            store.Save();
        }
        store.SetInt("TotalCoins", 1234);
        store.SetInt("Later", 5);
        // Copied while the store is still open: closing the last connection would normally move
        // the log's content into the file and delete the log.
        File.Copy(path, StorePath);
        File.Copy(path + "-wal", StorePath + "-wal");
    }

    /// <summary>
    /// Each name needs its case in Damage; without one no file is made, and reading the damaged
    /// bytes fails.
    /// </summary>
    public static TheoryData<string> Damages => ["random bytes", "truncated", "other schema"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsMovedAsideWithANoticeAndDefaultsAreServed(string damage)
    {
        Damage(damage);
        byte[] damagedBytes = File.ReadAllBytes(StorePath);
        // Starts after Damage, whose truncated case uses a store itself, so only lines from the
        // opening under test are counted.
        using var log = new LogCapture();

        using (var store = SqlitePreferenceStore.Open(StorePath))
        {
            Assert.True(store.OpenReport.Damaged);
            string movedTo = Assert.IsType<string>(store.OpenReport.MovedTo);
            Assert.Equal(temp.Path, Path.GetDirectoryName(movedTo));
            Assert.StartsWith("prefs.db.damaged-", Path.GetFileName(movedTo));
            Assert.Equal(damagedBytes, File.ReadAllBytes(movedTo));
            Assert.Contains(movedTo, Assert.Single(log.Lines));
            Assert.Equal(log.Lines[0], store.OpenReport.Message);
            // Unlike a place that can't be written, a damaged file leaves a store that saves: the
            // 40 set below is read back after reopening.
            Assert.Null(store.WriteFailure);

            // In the "other schema" case the file does hold a TotalCoins of 12, but in a table
            // named settings, and that must not be picked up.
            Assert.Equal(0, store.GetInt("TotalCoins"));
            store.SetInt("TotalCoins", 40);
        }

        using var reopened = SqlitePreferenceStore.Open(StorePath);
        Assert.False(reopened.OpenReport.Damaged);
        Assert.Equal(40, reopened.GetInt("TotalCoins"));
    }

    [Fact]
    public void RowsOfAFileFromANewerLayoutAreKeptWhenItIsMovedAside()
    {
        using (var store = SqlitePreferenceStore.Open(StorePath))
        {
            store.SetInt("TotalCoins", 1234);
            store.SetString("CurrentLang", "French");
        }

        // Changes only the version number; the two rows stay as the store wrote them and are the
        // "2 values" of the message.
        Sql("PRAGMA user_version = 2");

        using var reopened = SqlitePreferenceStore.Open(StorePath);
        Assert.True(reopened.OpenReport.Damaged);
        Assert.True(File.Exists(reopened.OpenReport.MovedTo));
        Assert.Contains("2 values could still be read", reopened.OpenReport.Message);
        Assert.Equal(1234, reopened.GetInt("TotalCoins"));
        // Closed and opened once more to show that the rescued rows were written to the new file,
        // not just held in memory.
        reopened.Dispose();
        using var again = SqlitePreferenceStore.Open(StorePath);
        Assert.Equal("French", again.GetString("CurrentLang"));
    }

    [ReadOnlyFolderFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AFolderTurnedReadOnlyIsServedFromMemoryAndReportedOnce()
    {
        using (var store = SqlitePreferenceStore.Open(StorePath)) store.SetInt("TotalCoins", 500);
        using var log = new LogCapture();

        using (ReadOnlyFolder.Make(temp.Path))
        {
            // Declared inside the block, so it is also closed while the folder is read-only.
            using var store = SqlitePreferenceStore.Open(StorePath);
            // Added after Open, which has already reported the failure through WriteFailure and
            // the log; the sets and the Save below must not raise it again.
            store.WriteFailed += _ => Assert.Fail("already reported when opened");
            store.SetInt("TotalCoins", 510);
            store.SetString("CurrentLang", "German");
            store.Save();

            Assert.Equal(510, store.GetInt("TotalCoins"));
            Assert.Equal("German", store.GetString("CurrentLang"));
            Assert.False(store.OpenReport.Damaged);
            Assert.NotNull(store.WriteFailure);
            Assert.Equal(store.WriteFailure, Assert.Single(log.Lines));
        }

        // No log, journal or moved copy may be left beside the file.
        Assert.Equal(["prefs.db"], Directory.GetFiles(temp.Path).Select(Path.GetFileName));
        using var later = SqlitePreferenceStore.Open(StorePath);
        // The 510 lived in memory only and went with its store; the file still has the 500 from
        // before.
        Assert.Equal(500, later.GetInt("TotalCoins"));
    }

    [Fact]
    public void WritesThatFailMidwayAreReportedOnceAndCatchUpWhenTheDiskHasRoom()
    {
        // The page limit set below holds for one connection only, so the test has to get hold of
        // the store's own.
        SqliteConnection? connection = null;
        using var log = new LogCapture();
        var store = SqlitePreferenceStore.Open(StorePath, c => connection = c);
        int reports = 0;
        store.WriteFailed += _ => reports++;
        store.SetInt("Before", 1);

        // No new pages: the disk is full as far as the store can tell.
        Exec(connection!, "PRAGMA max_page_count = " + Exec(connection!, "PRAGMA page_count"));
        // Twenty of these come to some 40,000 characters, far more than the spare room in the
        // pages the file already has. The number added to each tells the values apart.
        string big = new('x', 2000);
        for (int i = 0; i < 20; i++) store.SetString("Key" + i, big + i);

        // Many sets run into the limit, but the event and the log speak once.
        Assert.Equal(1, reports);
        Assert.Equal(store.WriteFailure, Assert.Single(log.Lines));
        Assert.Equal(big + 19, store.GetString("Key19"));

        // Room is back; the next set and Dispose give the store its chance to write what it could
        // not before, such as Key7.
        Exec(connection!, "PRAGMA max_page_count = 100000");
        store.SetInt("After", 2);
        store.Dispose();

        using var reopened = SqlitePreferenceStore.Open(StorePath);
        Assert.Equal(1, reopened.GetInt("Before"));
        Assert.Equal(big + 7, reopened.GetString("Key7"));
        Assert.Equal(2, reopened.GetInt("After"));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void APlaceWhereNoFolderCanBeMadeIsServedFromMemory()
    {
        // A plain file stands where the path needs a folder, so the folder for prefs.db can't be
        // created.
        File.WriteAllText(temp.File("not-a-folder"), "");
        using var log = new LogCapture();

        using var store = SqlitePreferenceStore.Open(Path.Combine(temp.File("not-a-folder"), "prefs.db"));
        store.SetInt("TotalCoins", 3);

        Assert.Equal(3, store.GetInt("TotalCoins"));
        Assert.False(store.OpenReport.Damaged);
        Assert.NotNull(store.WriteFailure);
        Assert.Single(log.Lines);
    }

    private void Damage(string damage)
    {
        switch (damage)
        {
            case "random bytes":
                var bytes = new byte[8192];
                // A fixed seed gives the same bytes on each run.
                new Random(3).NextBytes(bytes);
                File.WriteAllBytes(StorePath, bytes);
                break;
            case "truncated":
                using (var store = SqlitePreferenceStore.Open(StorePath))
                {
                    // 300 values of 100 characters fill many pages, so cutting the file in half
                    // takes away pages it still refers to. The store is closed before the cut.
                    for (int i = 0; i < 300; i++) store.SetString("Key" + i, new string('y', 100));
                }

                using (var stream = File.OpenWrite(StorePath)) stream.SetLength(stream.Length / 2);
                break;
            case "other schema":
                Sql("CREATE TABLE settings (name TEXT, amount REAL)", "INSERT INTO settings VALUES ('TotalCoins', 12)");
                break;
        }
    }

    private void Sql(params string[] statements)
    {
        // Pooling would keep the file open after Dispose, in the way of a store that has to move
        // or replace it.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = StorePath, Pooling = false }.ToString());
        connection.Open();
        foreach (var sql in statements) Exec(connection, sql);
    }

    private static object? Exec(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
