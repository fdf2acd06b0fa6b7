using System.Text.Json;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Platform;

/// <summary>
/// The pending notifications in the data folder, so a reminder outlives the session that set it.
/// A file that cannot be read as such is moved aside (kept for a look) and the list starts empty; a
/// link where the file should be is neither read nor written, and the list lives only as long as the game.
/// </summary>
internal sealed class NotificationFile(string path)
{
    public const string FileName = "notifications.json";

    public string Path { get; } = path;

    public sealed record Contents(int LastId, List<PendingNotification> Pending)
    {
        public static Contents Empty => new(0, []);
    }

    public Contents Load()
    {
        string text;
        try
        {
            if (ForeignLink.Reason(Path) is { } link)
            {
                Log.Notice($"Notifications: {Path}: {link}; starting with none pending, and reminders are not saved.");
                return Contents.Empty;
            }
            if (!File.Exists(Path)) return Contents.Empty;
            text = File.ReadAllText(Path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Notice($"Notifications: could not read {Path} ({ex.Message}); starting with none pending.");
            return Contents.Empty;
        }
        try
        {
            var contents = JsonSerializer.Deserialize(text, NotificationJson.Default.Contents);
            if (contents?.Pending is not null && contents.Pending.TrueForAll(p => p?.Notification is not null)) return contents;
        }
        catch (JsonException)
        {
        }
        MoveAside();
        return Contents.Empty;
    }

    public void Save(Contents contents)
    {
        // Said once at load; the link may point anywhere, so nothing is written over it.
        if (ForeignLink.Reason(Path) is not null) return;
        try
        {
            AtomicFile.WriteText(Path, JsonSerializer.Serialize(contents, NotificationJson.Default.Contents));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Notice($"Notifications: could not save the pending notifications to {Path}: {ex.Message}");
        }
    }

    private void MoveAside()
    {
        var aside = $"{Path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
        try
        {
            File.Move(Path, aside, overwrite: true);
            Log.Notice($"Notifications: {Path} was damaged and was moved to {aside}; starting with none pending.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Notice($"Notifications: {Path} was damaged and could not be moved aside ({ex.Message}); starting with none pending.");
        }
    }
}
