using System.Text.Json;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Platform;

/// <summary>
/// The analytics SDK on the desktop: events go, one JSON object a line, to a file in the data folder
/// that a developer can read or feed to a tool. The dependency check is whether that file can be
/// written; a write that fails later costs one log line, never the game. Past <paramref name="rotateAt"/>
/// bytes the file becomes <see cref="OldFileName"/> (replacing the one before) and a new one starts, so
/// years of play keep at most two files of that size.
/// </summary>
internal sealed class FileAnalytics(string dataFolder, long rotateAt = FileAnalytics.RotateAtBytes) : IAnalyticsSdk
{
    public const string FileName = "analytics.jsonl";
    public const string OldFileName = "analytics.old.jsonl";
    public const long RotateAtBytes = 10 * 1024 * 1024;

    private readonly string path = Path.Combine(dataFolder, FileName);
    private readonly string oldPath = Path.Combine(dataFolder, OldFileName);
    private volatile bool collecting;

    public Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(CheckFile);

    public void SetAnalyticsCollectionEnabled(bool enabled) => collecting = enabled;

    public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
    {
        if (!collecting) return;
        var line = Line(DateTime.UtcNow, name, parameters);
        try
        {
            var file = new FileInfo(path);
            if (file.LinkTarget is not null) return;
            if (file.Exists && file.Length >= rotateAt) File.Move(path, oldPath, overwrite: true);
            File.AppendAllText(path, line);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Notice($"Analytics: could not write the event \"{name}\" to {path}: {ex.Message}");
        }
    }

    /// <summary>One event as a JSON object on its own line.</summary>
    public static string Line(DateTime utc, string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", utc.ToUniversalTime());
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            foreach (var p in parameters)
            {
                if (p.Text is { } text) json.WriteString(p.Name, text);
                else json.WriteNumber(p.Name, p.Number);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length) + "\n";
    }

    private AnalyticsDependencyStatus CheckFile()
    {
        if (dataFolder.Length == 0)
        {
            Log.Notice("Analytics: there is no data folder to write events to; analytics stays off.");
            return AnalyticsDependencyStatus.UnavailableOther;
        }
        try
        {
            Directory.CreateDirectory(dataFolder);
            if (ForeignLink.Reason(path) is { } link)
            {
                Log.Notice($"Analytics: {path}: {link}; analytics stays off.");
                return AnalyticsDependencyStatus.UnavailableOther;
            }
            using (new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { }
            return AnalyticsDependencyStatus.Available;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Notice($"Analytics: cannot write events to {path} ({ex.Message}); analytics stays off.");
            return AnalyticsDependencyStatus.UnavailableOther;
        }
    }
}
