using System.Globalization;
using Tamberlin.Desktop.Input;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Hosting;

/// <summary>
/// A timed list of what a player does, read from a text file: one step per line, "SECONDS key NAME"
/// (a key of the engine, pressed for one frame), "SECONDS hold KEY FOR" (a key of the keyboard, held down for FOR
/// seconds and then let go), "SECONDS click NAME" (the shown control of that
/// object name, or the end of its path such as "Card/Back"), "SECONDS shot FILE" (a PNG of the
/// window), "SECONDS wait NAME" (hold the script until an object of that name or path end shows in the
/// UI, and a control until it can be pressed; the steps after it keep their distance to it). Blank lines and lines starting with # are skipped.
/// For demonstrations and tests.
/// </summary>
internal sealed class InputScript
{
    public enum Kind { Key, Hold, Click, Shot, Wait }

    /// <param name="For">How long a hold keeps its key down, in seconds; 0 for the other steps.</param>
    public readonly record struct Step(double At, Kind What, string Argument, KeyCode Key, int Line, double For = 0);

    private InputScript(Step[] steps) => Steps = steps;

    public IReadOnlyList<Step> Steps { get; }

    /// <summary>Reads <paramref name="path"/>; a missing file or a bad line is a <see cref="HostStartException"/> naming it.</summary>
    /// <summary>Hours of steps; a larger file is not a script.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    public static InputScript Load(string path)
    {
        string text;
        try
        {
            text = BoundedText.Read(path, MaxBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new HostStartException($"--input-script: cannot read {path}: {ex.Message}", HostExitCodes.BadCommandLine);
        }
        return Parse(text, path);
    }

    public static InputScript Parse(string text, string source)
    {
        var steps = new List<Step>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (parts.Length < 3 || !double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double at) || at < 0)
                throw Bad(source, i, line, "expected SECONDS key|hold|click|shot|wait ARGUMENT");
            steps.Add(parts[1].ToLowerInvariant() switch
            {
                "key" => Enum.TryParse<KeyCode>(parts[2], ignoreCase: true, out var key) && Enum.IsDefined(key)
                    ? new Step(at, Kind.Key, parts[2], key, i + 1)
                    : throw Bad(source, i, line, $"no key named \"{parts[2]}\""),
                "hold" => Hold(at, parts[2], source, i, line),
                "click" => new Step(at, Kind.Click, parts[2], KeyCode.None, i + 1),
                "shot" => new Step(at, Kind.Shot, parts[2], KeyCode.None, i + 1),
                "wait" => new Step(at, Kind.Wait, parts[2], KeyCode.None, i + 1),
                _ => throw Bad(source, i, line, $"unknown step \"{parts[1]}\" (key, hold, click, shot or wait)"),
            });
        }
        // Steps at the same time keep their order in the file.
        return new InputScript([.. steps.OrderBy(s => s.At)]);
    }

    // "KEY FOR": only a key the keyboard has can be held on the keyboard's state.
    private static Step Hold(double at, string argument, string source, int index, string line)
    {
        var parts = argument.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2 || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
            || !double.IsFinite(seconds) || seconds <= 0)
            throw Bad(source, index, line, "expected SECONDS hold KEY FOR, FOR being the seconds the key stays down (more than 0)");
        if (!Enum.TryParse<KeyCode>(parts[0], ignoreCase: true, out var key) || !Enum.IsDefined(key) || KeyMap.IndexOf(key) < 0)
            throw Bad(source, index, line, $"no keyboard key named \"{parts[0]}\" to hold");
        return new Step(at, Kind.Hold, parts[0], key, index + 1, seconds);
    }

    private static HostStartException Bad(string source, int index, string line, string why) =>
        new($"--input-script: {source} line {index + 1} \"{line}\": {why}", HostExitCodes.BadCommandLine);
}
