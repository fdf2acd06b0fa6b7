using System.Drawing;
using System.Text;
using System.Text.Json;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Hosting;

/// <summary>
/// The window's state in the data folder, written at close and read at the next start. The file is
/// outside input: whatever it holds, what cannot be used is named in <c>faults</c> and left to the
/// default, and the next close writes it afresh.
/// </summary>
internal static class WindowStateFile
{
    public const string FileName = "window.json";

    /// <summary>Beyond any monitor arrangement; keeps the sums of places and sizes far from overflowing.</summary>
    public const int MaximumCoordinate = 1 << 20;

    // The game writes some eighty bytes; a large file is not one of ours.
    private const int MaximumBytes = 16 * 1024;

    private static readonly JsonDocumentOptions ReadOptions = new() { MaxDepth = 4, CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The state in the file; null when there is none yet (the defaults, nothing to say).</summary>
    public static WindowState? Load(string path, List<string> faults)
    {
        string text;
        try
        {
            if (ForeignLink.Reason(path) is { } link)
            {
                faults.Add(link);
                return WindowState.Unknown;
            }
            var file = new FileInfo(path);
            if (!file.Exists) return null;
            if (file.Length > MaximumBytes)
            {
                faults.Add($"it is {file.Length} bytes, too large to be the window's state");
                return WindowState.Unknown;
            }
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            faults.Add($"it could not be read ({ex.Message})");
            return WindowState.Unknown;
        }
        return Parse(text, faults);
    }

    public static WindowState Parse(string text, List<string> faults)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, ReadOptions);
        }
        catch (JsonException ex)
        {
            // Not the exception's message: it quotes the file, which may span lines.
            faults.Add($"it cannot be read as JSON (line {ex.LineNumber + 1}, byte {ex.BytePositionInLine + 1})");
            return WindowState.Unknown;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                faults.Add("it holds no JSON object");
                return WindowState.Unknown;
            }
            WindowSize? size = null;
            if (Whole(root, "width", WindowSize.MinimumSide, WindowSize.MaximumSide) is { } width
                && Whole(root, "height", WindowSize.MinimumSide, WindowSize.MaximumSide) is { } height)
                size = new WindowSize(width, height);
            else
                faults.Add($"no usable size (width and height, whole numbers from {WindowSize.MinimumSide} to {WindowSize.MaximumSide})");
            Point? position = null;
            if (Whole(root, "x", -MaximumCoordinate, MaximumCoordinate) is { } x && Whole(root, "y", -MaximumCoordinate, MaximumCoordinate) is { } y)
                position = new Point(x, y);
            else
                faults.Add("no usable position (x and y, whole numbers of pixels)");
            bool fullscreen = false;
            if (root.TryGetProperty("fullscreen", out var flag) && flag.ValueKind is JsonValueKind.True or JsonValueKind.False)
                fullscreen = flag.GetBoolean();
            else
                faults.Add("no usable fullscreen (true or false)");
            return new WindowState(size, position, fullscreen);
        }
    }

    public static string Format(WindowState state)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            if (state.Size is { } size)
            {
                json.WriteNumber("width", size.Width);
                json.WriteNumber("height", size.Height);
            }
            if (state.Position is { } position)
            {
                json.WriteNumber("x", position.X);
                json.WriteNumber("y", position.Y);
            }
            json.WriteBoolean("fullscreen", state.Fullscreen);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length) + "\n";
    }

    /// <summary>
    /// Writes a temporary file beside it and moves that over the old one, so a kill mid-write leaves
    /// the old file or the new one, never half of one. A folder that refuses costs one log line; a link
    /// where the file should be is left as it is (said at load).
    /// </summary>
    public static void Save(string path, WindowState state)
    {
        if (ForeignLink.Reason(path) is not null) return;
        try
        {
            AtomicFile.WriteText(path, Format(state), flushToDisk: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Notice($"Window: could not save the window's size and place to {path}: {ex.Message}");
        }
    }

    private static int? Whole(JsonElement root, string name, int least, int most) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number
        && value.TryGetInt32(out var number) && number >= least && number <= most
            ? number
            : null;
}
