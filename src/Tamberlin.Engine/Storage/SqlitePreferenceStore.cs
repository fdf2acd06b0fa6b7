using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tamberlin.Engine;

/// <summary>
/// The preference store on disk: every set is written through to one SQLite file at once, and reads
/// come from a copy in memory. A file that cannot be read is moved aside and the game starts with
/// defaults; a folder or disk that refuses writes leaves the store serving from memory. Neither
/// throws: each is reported once, in <see cref="OpenReport"/> or through <see cref="WriteFailed"/>.
/// Used from the main thread only.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private readonly MemoryPreferenceStore values;

    // Keys whose value on disk may differ from memory after a failed write; retried with the next write.
    private readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    private PreferenceFile? file;

    private SqlitePreferenceStore(string path, MemoryPreferenceStore values, PreferenceFile? file, StoreOpenReport report, string? writeFailure)
    {
        FilePath = path;
        this.values = values;
        this.file = file;
        OpenReport = report;
        WriteFailure = writeFailure;
    }

    /// <summary>Raised once, with the message also logged, when writing to the file first fails.</summary>
    public event Action<string>? WriteFailed;

    public string FilePath { get; }

    public StoreOpenReport OpenReport { get; }

    /// <summary>Why changes are kept only in memory; null while they reach the file.</summary>
    public string? WriteFailure { get; private set; }

    public static SqlitePreferenceStore Open(string path) => Open(path, null);

    /// <summary>As <see cref="Open(string)"/>; <paramref name="configure"/> sees the connection once it is ready.</summary>
    internal static SqlitePreferenceStore Open(string path, Action<SqliteConnection>? configure)
    {
        var fullPath = Path.GetFullPath(path);
        var values = new MemoryPreferenceStore();
        if (LinkReason(fullPath) is { } link) return OpenRefused(fullPath, link, values);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
            // SQLite would start afresh on an empty file and skip a damaged log's frames, both silently.
            if (LayoutDamage(fullPath) is { } damage) throw new PreferenceFileDamagedException(damage);
            var opened = PreferenceFile.Open(fullPath, configure, values, out int skipped);
            if (skipped > 0) Log.Notice($"Saved data at '{fullPath}': {skipped} values of an unknown form were ignored.");
            return new SqlitePreferenceStore(fullPath, values, opened, StoreOpenReport.Fine, null);
        }
        catch (Exception error) when (PreferenceFile.IsDamage(error))
        {
            values.DeleteAll();
            return OpenDamaged(fullPath, Reason(error), configure, values);
        }
        catch (Exception error)
        {
            values.DeleteAll();
            return OpenInMemory(fullPath, Reason(error), values);
        }
    }

    public bool HasKey(string key) => values.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, PreferenceEntry.Int(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceEntry.Float(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceEntry.String(value));
    }

    public void DeleteKey(string key)
    {
        if (!values.HasKey(key)) return;
        values.DeleteKey(key);
        Persist(key);
    }

    public void DeleteAll()
    {
        if (file is not null)
        {
            try
            {
                file.DeleteAll();
                unsaved.Clear();
            }
            catch (Exception error)
            {
                foreach (var pair in values.Entries) unsaved.Add(pair.Key);
                ReportWriteFailure(error);
            }
        }

        values.DeleteAll();
    }

    public void Save()
    {
        if (file is null) return;
        if (unsaved.Count > 0 && !WriteUnsaved()) return;
        try
        {
            file.Checkpoint();
        }
        catch (Exception error)
        {
            ReportWriteFailure(error);
        }
    }

    /// <summary>Closes the file; later changes stay in memory.</summary>
    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }

    private static SqlitePreferenceStore OpenDamaged(string path, string reason, Action<SqliteConnection>? configure, MemoryPreferenceStore values)
    {
        int salvaged = PreferenceFile.ReadWhatRemains(path, values);
        string kept = salvaged > 0 ? $" {salvaged} values could still be read and were kept." : "";
        string movedTo;
        try
        {
            movedTo = MoveAside(path);
        }
        catch (Exception error)
        {
            string stuck = $"Saved data at '{path}' could not be read ({reason}) nor moved aside ({Reason(error)}); " +
                $"the game starts afresh and keeps changes only until it closes.{kept}";
            Log.Notice(stuck);
            return new SqlitePreferenceStore(path, values, null, new StoreOpenReport(true, null, stuck), stuck);
        }

        string message = $"Saved data at '{path}' could not be read ({reason}); it was moved to '{movedTo}' " +
            $"and the game starts afresh.{kept}";
        PreferenceFile? fresh = null;
        string? writeFailure = null;
        try
        {
            fresh = PreferenceFile.Open(path, configure, new MemoryPreferenceStore(), out _);
            foreach (var pair in values.Entries) fresh.Write(pair.Key, pair.Value);
        }
        catch (Exception error)
        {
            fresh?.Dispose();
            fresh = null;
            writeFailure = $"A new store cannot be written at '{path}' ({Reason(error)}); changes are kept only until the game closes.";
            message += " " + writeFailure;
        }

        Log.Notice(message);
        return new SqlitePreferenceStore(path, values, fresh, new StoreOpenReport(true, movedTo, message), writeFailure);
    }

    private static string? LayoutDamage(string path)
    {
        var file = new FileInfo(path);
        if (file.Exists && file.Length == 0) return File.Exists(path + "-wal") ? "it is empty beside its write-ahead log" : "it is empty";
        return WriteAheadLog.Damage(path + "-wal");
    }

    /// <summary>Why the file or a companion that SQLite would open beside it is a link to leave alone; null when none is.</summary>
    private static string? LinkReason(string path)
    {
        foreach (var name in new[] { path, path + "-wal", path + "-shm" })
        {
            if (ForeignLink.Reason(name) is { } reason) return $"'{name}': {reason}";
        }
        return null;
    }

    // Opening a link would make SQLite write wherever it points, so nothing is read from it either.
    private static SqlitePreferenceStore OpenRefused(string path, string reason, MemoryPreferenceStore values)
    {
        string message = $"Saved data at '{path}' is not used ({reason}); the game starts afresh and keeps changes only until it closes.";
        Log.Notice(message);
        return new SqlitePreferenceStore(path, values, null, new StoreOpenReport(false, null, message), message);
    }

    private static SqlitePreferenceStore OpenInMemory(string path, string reason, MemoryPreferenceStore values)
    {
        int read = PreferenceFile.ReadWhatRemains(path, values);
        string message = $"Saved data at '{path}' cannot be written ({reason}); {read} saved values were read " +
            "and changes are kept only until the game closes.";
        Log.Notice(message);
        return new SqlitePreferenceStore(path, values, null, new StoreOpenReport(false, null, message), message);
    }

    /// <summary>Renames the file and its WAL companions to "name.damaged-UTC time", never overwriting.</summary>
    private static string MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(target) || File.Exists(target + "-wal"); n++) target = $"{path}.damaged-{stamp}-{n}";
        File.Move(path, target);
        // A WAL left beside a new file would be replayed into it, so the companions must go too.
        foreach (var suffix in new[] { "-wal", "-shm" })
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        }

        return target;
    }

    private static string Reason(Exception error) => error switch
    {
        SqliteException sqlite => SQLitePCL.raw.sqlite3_errstr(sqlite.SqliteErrorCode).utf8_to_string(),
        _ => error.Message,
    };

    // Only a value that changes is written, one key at a time: whatever else wrote to the file keeps
    // the keys this store leaves alone, instead of getting this store's old copy of them back.
    private void Set(string key, PreferenceEntry entry)
    {
        if (values.TryGetEntry(key, out var held) && held == entry) return;
        values.Set(key, entry);
        Persist(key);
    }

    private void Persist(string key)
    {
        if (file is null) return;
        if (unsaved.Count > 0)
        {
            unsaved.Add(key);
            WriteUnsaved();
            return;
        }

        try
        {
            WriteCurrent(file, key);
        }
        catch (Exception error)
        {
            unsaved.Add(key);
            ReportWriteFailure(error);
        }
    }

    /// <summary>Writes the keys a failed write left behind; true when all reached the file.</summary>
    private bool WriteUnsaved()
    {
        foreach (var key in unsaved.ToArray())
        {
            try
            {
                WriteCurrent(file!, key);
                unsaved.Remove(key);
            }
            catch (Exception error)
            {
                ReportWriteFailure(error);
                return false;
            }
        }

        return true;
    }

    private void WriteCurrent(PreferenceFile target, string key)
    {
        if (values.TryGetEntry(key, out var entry)) target.Write(key, entry);
        else target.Delete(key);
    }

    private void ReportWriteFailure(Exception error)
    {
        if (WriteFailure is not null) return;
        WriteFailure = $"Saved data can no longer be written to '{FilePath}' ({Reason(error)}); " +
            "changes are kept only until the game closes.";
        Log.Notice(WriteFailure);
        WriteFailed?.Invoke(WriteFailure);
    }
}
