using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Tamberlin.Engine;

/// <summary>
/// The SQLite file behind <see cref="SqlitePreferenceStore"/>: one table of (key, type, value), opened in
/// WAL mode, with its write statement and commands prepared once. Floats are kept as their 32-bit pattern so they
/// come back bit for bit.
/// </summary>
internal sealed class PreferenceFile : IDisposable
{
    /// <summary>Kept in PRAGMA user_version; raise it and migrate in <see cref="CheckLayout"/> when the table changes.</summary>
    public const int SchemaVersion = 1;

    private const string SetSchemaVersion = "PRAGMA user_version = 1";

    private const string CreateTable =
        "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID";
    private const string WriteRow = "INSERT OR REPLACE INTO prefs (key, type, value) VALUES (?1, ?2, ?3)";
    private const string ReadRows =
        "SELECT key, typeof(key), type, typeof(type), value, typeof(value) FROM prefs";

    private const int CommandTimeoutSeconds = 2;

    private readonly SqliteConnection connection;
    // Sets run on the raw statement: the library's command allocates a reader and encodes the
    // key on every run, and a set happens in play (a pickup, the tutorial's end).
    private readonly sqlite3_stmt writeRow;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand deleteAll;

    private PreferenceFile(SqliteConnection connection)
    {
        this.connection = connection;
        SqliteException.ThrowExceptionForRC(raw.sqlite3_prepare_v2(connection.Handle, WriteRow, out writeRow), connection.Handle);
        // The library's commands wait out a lock for their time-out; the raw statement waits as long.
        raw.sqlite3_busy_timeout(connection.Handle, CommandTimeoutSeconds * 1000);
        delete = Prepare("DELETE FROM prefs WHERE key = $key", ("$key", SqliteType.Text));
        deleteAll = Prepare("DELETE FROM prefs");
    }

    /// <summary>
    /// Opens or creates the file and loads every row into <paramref name="into"/>. Throws
    /// <see cref="PreferenceFileDamagedException"/> or a <see cref="SqliteException"/>;
    /// <see cref="IsDamage"/> tells a damaged file from one that merely cannot be written.
    /// </summary>
    public static PreferenceFile Open(string path, Action<SqliteConnection>? configure, MemoryPreferenceStore into, out int skippedRows)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            CheckLayout(connection);
            // Committed transactions reach the WAL file before a set returns, so a killed process loses
            // nothing; FULL would add a flush to the disk per set, which only guards against power loss and
            // would stall the frame. Save() checkpoints, which flushes.
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            skippedRows = Load(connection, into, tolerant: false);
            configure?.Invoke(connection);
            return new PreferenceFile(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads what rows still parse from a file that cannot be opened normally, without changing it.
    /// Never throws; answers how many values were read.
    /// </summary>
    public static int ReadWhatRemains(string path, MemoryPreferenceStore into)
    {
        if (!File.Exists(path)) return 0;
        if (new FileInfo(path).Length == 0) return ReadOrphanedLog(path + "-wal", into);
        int before = into.Count;
        // Read-only first; "immutable" then reads even where the WAL index cannot be created.
        foreach (var source in new[] { path, new Uri(path).AbsoluteUri + "?immutable=1" })
        {
            try
            {
                using var connection = new SqliteConnection(ConnectionString(source, SqliteOpenMode.ReadOnly));
                connection.Open();
                Load(connection, into, tolerant: true);
                if (into.Count > before) break;
            }
            catch (Exception)
            {
                // Nothing readable this way; try the next.
            }
        }

        return into.Count - before;
    }

    /// <summary>
    /// The rows of a log whose database file was emptied: its pages are laid out as a database in a
    /// file of its own (SQLite, opening the empty file, would delete the log instead).
    /// </summary>
    private static int ReadOrphanedLog(string logPath, MemoryPreferenceStore into)
    {
        try
        {
            if (WriteAheadLog.DatabaseImage(logPath) is not { } image) return 0;
            var rebuilt = Path.Combine(Path.GetTempPath(), $"tamberlin-rebuilt-{Guid.NewGuid():N}.db");
            try
            {
                using (var file = new FileStream(rebuilt, FileMode.CreateNew, FileAccess.Write, FileShare.None)) file.Write(image);
                return ReadWhatRemains(rebuilt, into);
            }
            finally
            {
                foreach (var suffix in new[] { "", "-wal", "-shm" }) File.Delete(rebuilt + suffix);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    /// <summary>True when the error says the file's content is bad, as opposed to the disk or folder refusing.</summary>
    public static bool IsDamage(Exception error) => error switch
    {
        PreferenceFileDamagedException => true,
        SqliteException sqlite => sqlite.SqliteErrorCode switch
        {
            SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_FORMAT => true,
            SQLitePCL.raw.SQLITE_IOERR => sqlite.SqliteExtendedErrorCode is SQLitePCL.raw.SQLITE_IOERR_READ
                or SQLitePCL.raw.SQLITE_IOERR_SHORT_READ,
            _ => false,
        },
        _ => false,
    };

    public void Write(string key, PreferenceEntry entry)
    {
        var db = connection.Handle;
        try
        {
            SqliteException.ThrowExceptionForRC(raw.sqlite3_bind_text16(writeRow, 1, key), db);
            SqliteException.ThrowExceptionForRC(raw.sqlite3_bind_int64(writeRow, 2, (long)entry.Type), db);
            int bound = entry.Type == PreferenceType.String
                ? raw.sqlite3_bind_text16(writeRow, 3, entry.Text ?? "")
                : raw.sqlite3_bind_int64(writeRow, 3, entry.Bits);
            SqliteException.ThrowExceptionForRC(bound, db);
            int done = raw.sqlite3_step(writeRow);
            if (done != raw.SQLITE_DONE) SqliteException.ThrowExceptionForRC(done, db);
        }
        finally
        {
            raw.sqlite3_reset(writeRow);
            raw.sqlite3_clear_bindings(writeRow);
        }
    }

    public void Delete(string key)
    {
        delete.Parameters[0].Value = key;
        delete.ExecuteNonQuery();
    }

    public void DeleteAll() => deleteAll.ExecuteNonQuery();

    /// <summary>Moves the WAL into the main file; with synchronous=NORMAL this flushes both to the disk.</summary>
    public void Checkpoint() => Execute(connection, "PRAGMA wal_checkpoint(PASSIVE)");

    public void Dispose()
    {
        writeRow.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
    }

    private static string ConnectionString(string source, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = source,
        Mode = mode,
        // A pooled connection would keep the file open after Dispose, and a damaged file must be movable.
        Pooling = false,
        DefaultTimeout = CommandTimeoutSeconds,
    }.ToString();

    private static void CheckLayout(SqliteConnection connection)
    {
        long version = (long)Scalar(connection, "PRAGMA user_version")!;
        long objects = (long)Scalar(connection, "SELECT count(*) FROM sqlite_master")!;
        if (version == 0 && objects == 0)
        {
            Execute(connection, "PRAGMA journal_mode = WAL");
            using var create = connection.BeginTransaction();
            Execute(connection, CreateTable, create);
            Execute(connection, SetSchemaVersion, create);
            create.Commit();
            return;
        }

        if (version != SchemaVersion)
            throw new PreferenceFileDamagedException($"unknown layout, version {version}");

        var columns = new List<string>();
        using (var info = connection.CreateCommand())
        {
            info.CommandText = "PRAGMA table_info(prefs)";
            using var reader = info.ExecuteReader();
            while (reader.Read()) columns.Add(reader.GetString(1));
        }

        if (!columns.SequenceEqual(["key", "type", "value"]))
            throw new PreferenceFileDamagedException("unexpected table layout");

        var check = Scalar(connection, "PRAGMA quick_check") as string;
        if (check != "ok") throw new PreferenceFileDamagedException($"integrity check failed: {check}");
    }

    /// <summary>Adds every row that parses; a tolerant load keeps what it read when the file fails midway.</summary>
    private static int Load(SqliteConnection connection, MemoryPreferenceStore into, bool tolerant)
    {
        int skipped = 0;
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = ReadRows;
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                if (TryParse(reader, out var key, out var entry)) into.Set(key, entry);
                else skipped++;
            }
        }
        catch (Exception) when (tolerant)
        {
            // Keep the rows read before the damage.
        }

        return skipped;
    }

    private static bool TryParse(SqliteDataReader row, out string key, out PreferenceEntry entry)
    {
        key = "";
        entry = default;
        if (row.GetString(1) != "text" || row.GetString(3) != "integer") return false;
        key = row.GetString(0);
        long type = row.GetInt64(2);
        string valueKind = row.GetString(5);
        bool intValue = valueKind == "integer" && FitsInt(row.GetInt64(4));
        switch (type)
        {
            case (long)PreferenceType.Int when intValue:
                entry = PreferenceEntry.Int((int)row.GetInt64(4));
                return true;
            case (long)PreferenceType.Float when intValue:
                entry = new PreferenceEntry(PreferenceType.Float, (int)row.GetInt64(4), null);
                return true;
            case (long)PreferenceType.String when valueKind == "text":
                entry = PreferenceEntry.String(row.GetString(4));
                return true;
            default:
                return false;
        }
    }

    private static bool FitsInt(long value) => value is >= int.MinValue and <= int.MaxValue;

    private SqliteCommand Prepare(string sql, params ReadOnlySpan<(string Name, SqliteType Type)> parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, type) in parameters) command.Parameters.Add(name, type);
        command.Prepare();
        return command;
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
