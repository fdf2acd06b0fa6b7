using System.Text.Json;
using Tamberlin.Desktop.Platform.Ads;
using Tamberlin.Desktop.Rendering.Glyphs;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Hosting;

/// <summary>
/// The file of <c>--dump-ui</c>: at each screenshot, what the player sees (the game's shown widgets, the
/// host's banner and the house ads), appended as one shot of {"shots":[...]}. The whole file is written
/// again after each shot, through a temporary file and a rename (<see cref="AtomicFile"/>), so it stays
/// valid if the game is killed.
/// </summary>
internal sealed class UiDump(string path, TextPainter text)
{
    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    private readonly List<byte[]> shots = [];
    private readonly UiDumpTexts texts = new(text);

    public string Path => path;

    public void Record(string file, double time, GameEngine engine, HostBanner banner, HouseAdStage ads, int width, int height)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, Indented))
        {
            json.WriteStartObject();
            json.WriteString("file", file);
            json.WriteNumber("time", Math.Round(time, 2));
            json.WriteString("scene", engine.Scenes.active?.name);
            json.WriteNumber("frame", engine.Clock.frameCount);
            json.WriteStartArray("size");
            json.WriteNumberValue(width);
            json.WriteNumberValue(height);
            json.WriteEndArray();
            json.WriteStartArray("widgets");
            UiDumpWidgets.Write(json, engine.Ui, engine.Focus, texts, ads.CoversGame, ads.TopBannerBar(width, height), width, height);
            json.WriteEndArray();
            UiDumpOverlays.WriteBanner(json, banner);
            UiDumpOverlays.WriteAd(json, ads, width, height);
            json.WriteEndObject();
        }
        shots.Add(buffer.ToArray());
        Save();
    }

    /// <summary>Writes "rect": [x, y, w, h], in whole window pixels.</summary>
    public static void WriteRect(Utf8JsonWriter json, float x, float y, float width, float height)
    {
        json.WriteStartArray("rect");
        json.WriteNumberValue(MathF.Round(x));
        json.WriteNumberValue(MathF.Round(y));
        json.WriteNumberValue(MathF.Round(width));
        json.WriteNumberValue(MathF.Round(height));
        json.WriteEndArray();
    }

    private void Save()
    {
        try
        {
            AtomicFile.Write(path, file =>
            {
                file.Write("{\"shots\":[\n"u8);
                for (int i = 0; i < shots.Count; i++)
                {
                    if (i > 0) file.Write(",\n"u8);
                    file.Write(shots[i]);
                }
                file.Write("\n]}\n"u8);
            });
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Failure($"--dump-ui: could not write {path}: {ex.Message}");
        }
    }
}
