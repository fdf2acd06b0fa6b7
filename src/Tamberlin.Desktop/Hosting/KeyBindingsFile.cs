using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Tamberlin.Engine;
using Tamberlin.Game.Controls;

namespace Tamberlin.Desktop.Hosting;

/// <summary>
/// The player's run keys in the data folder: read into <see cref="KeyBindings"/> at start, written
/// whenever they change. A file that cannot be used as a whole (not JSON, an unknown action or key, a
/// key kept for the menus, one key for two actions) leaves the defaults in force and is moved aside
/// for a look, so nothing overwrites it before the player chooses keys again.
/// </summary>
internal sealed class KeyBindingsFile(string path, KeyBindings bindings)
{
    public const string FileName = "controls.json";

    // The game writes some two hundred bytes; a large file is not one of ours.
    private const int MaximumBytes = 16 * 1024;

    private static readonly Dictionary<string, KeyCode> KeysByName = RebindRules.Keyboard
        .Where(k => RebindRules.KeptFor(k) is null).ToDictionary(k => k.ToString(), StringComparer.Ordinal);

    private static readonly JsonDocumentOptions ReadOptions = new() { MaxDepth = 4, CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private int savedVersion = bindings.Version;
    private bool saveFailureSaid;

    public string Path { get; } = path;

    /// <summary>Reads the file into the bindings; returns what to tell the player when it could not be used, else null.</summary>
    public string? Load()
    {
        string? fault = null;
        KeyCode[]? keys = null;
        try
        {
            var file = new FileInfo(Path);
            if (!file.Exists) return null;
            if (file.Length > MaximumBytes) fault = $"it is {file.Length} bytes, too large to be the keys";
            else keys = Parse(File.ReadAllText(Path), out fault);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            savedVersion = bindings.Version;
            return Say($"Controls: {Path} could not be read ({ex.Message}); the default keys serve this time.");
        }
        if (keys is not null && bindings.SetAll(keys))
        {
            savedVersion = bindings.Version;
            return null;
        }
        bindings.ResetToDefaults();
        savedVersion = bindings.Version;
        return Say($"Controls: {Path} could not be used ({fault}); the default keys serve, {MoveAside()}.");
    }

    /// <summary>Writes the bindings when they changed since they were read or last written; <paramref name="report"/> hears of a first failure.</summary>
    public void SaveIfChanged(Action<string> report)
    {
        if (bindings.Version == savedVersion) return;
        savedVersion = bindings.Version;
        var folder = System.IO.Path.GetDirectoryName(Path)!;
        // Beside the file, under a name no one can guess or have made first, then moved over it.
        var temporary = System.IO.Path.Combine(folder, $".{FileName}.{Convert.ToHexString(RandomNumberGenerator.GetBytes(8))}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes(Format(bindings)));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, Path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            var message = $"Controls: could not save the keys to {Path} ({ex.Message}); they hold until the game closes.";
            Log.Warning(message);
            if (!saveFailureSaid) report(message);
            saveFailureSaid = true;
        }
    }

    /// <summary>The keys in <see cref="KeyBindings.Actions"/> order, or null with the reason in <paramref name="fault"/>.</summary>
    public static KeyCode[]? Parse(string text, out string? fault)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, ReadOptions);
        }
        catch (JsonException ex)
        {
            // Not the exception's message: it quotes the file, which may span lines.
            fault = $"it cannot be read as JSON (line {ex.LineNumber + 1}, byte {ex.BytePositionInLine + 1})";
            return null;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                fault = "it holds no JSON object";
                return null;
            }
            var keys = KeyBindings.Actions.Select(KeyBindings.DefaultKey).ToArray();
            var given = new HashSet<RunAction>();
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (!Enum.TryParse<RunAction>(entry.Name, out var action) || !Enum.IsDefined(action) || entry.Name != action.ToString())
                {
                    fault = $"it names an action \"{entry.Name}\" the game does not have";
                    return null;
                }
                if (!given.Add(action))
                {
                    fault = $"it gives {entry.Name} twice";
                    return null;
                }
                if (entry.Value.ValueKind != JsonValueKind.String || !KeysByName.TryGetValue(entry.Value.GetString()!, out var key))
                {
                    fault = $"{entry.Name} has {entry.Value.GetRawText()}, which is not a key an action can have";
                    return null;
                }
                keys[(int)action] = key;
            }
            for (int i = 0; i < keys.Length; i++)
            {
                int other = Array.IndexOf(keys, keys[i], i + 1);
                if (other < 0) continue;
                fault = $"{keys[i]} is the key of both {KeyBindings.Actions[i]} and {KeyBindings.Actions[other]}";
                return null;
            }
            fault = null;
            return keys;
        }
    }

    public static string Format(KeyBindings bindings)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var action in KeyBindings.Actions) json.WriteString(action.ToString(), bindings.KeyOf(action).ToString());
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length) + "\n";
    }

    private string MoveAside()
    {
        var aside = $"{Path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
        try
        {
            File.Move(Path, aside, overwrite: true);
            return $"and the file was moved to {aside}";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"and the file, which could not be moved aside ({ex.Message}), is left as it is";
        }
    }

    private static string Say(string message)
    {
        Log.Warning(message);
        return message;
    }

    private static void TryDelete(string file)
    {
        try
        {
            if (File.Exists(file)) File.Delete(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Notice($"Controls: could not remove {file}: {ex.Message}");
        }
    }
}
