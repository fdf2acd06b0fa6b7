using System.Text.Json.Serialization.Metadata;
using System.Text.Json;
using System.Text;

namespace Tamberlin.Game.Services.Configuration;

/// <summary>
/// Reads a JSON file that overrides any of the configuration's values, for example
/// <c>{ "store": { "brindlewick": "https://..." }, "notifications": { "hours": 12 } }</c>. Keys are
/// matched without regard to case; comments and trailing commas are allowed. The file is only ever
/// read: a broken file is reported and left as the player wrote it.
/// </summary>
public static class GameConfigurationFile
{
    /// <summary>Far more than every setting with long comments; a larger file is not a configuration.</summary>
    public const int MaxBytes = 1024 * 1024;

    private const string KeptBuiltIn = "The game uses its built-in configuration; the file was left as it is.";

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A null where text or a topic belongs is a wrong type, not an empty value.
        RespectNullableAnnotations = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    private static readonly JsonReaderOptions ReaderOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly GameConfigurationShape Shape = new(JsonOptions);

    /// <summary>
    /// The configuration <paramref name="path"/> gives. A missing file gives the built-in values
    /// silently, unless it is <paramref name="required"/>; a file that cannot be read or parsed gives
    /// the built-in values for everything and one error naming the file and the place of the fault;
    /// an unknown key or an unusable value is a warning, and only that value keeps its built-in one.
    /// </summary>
    public static GameConfigurationLoad Load(string path, bool required = false)
    {
        string text;
        try
        {
            // Reading as text drops a byte-order mark, which the JSON reader would refuse.
            text = BoundedText.Read(path, MaxBytes);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return required ? Broken($"The configuration file {path} does not exist.") : new(GameConfiguration.Defaults, null, []);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return Broken($"The configuration file {path} cannot be read: {ex.Message}");
        }
        if (string.IsNullOrWhiteSpace(text)) return Broken(Fault(path, 0, 0, $"the file is empty; it must be {Shape.ExpectedAt("$")}"));
        return Parse(Encoding.UTF8.GetBytes(text), path);
    }

    private static GameConfigurationLoad Parse(byte[] json, string path)
    {
        List<(string Key, int Line)> unknown;
        GameConfiguration? read;
        try
        {
            unknown = Shape.UnknownKeys(json, ReaderOptions);
            read = JsonSerializer.Deserialize<GameConfiguration>(json, JsonOptions);
        }
        catch (JsonException ex)
        {
            return Broken(Fault(path, ex.LineNumber, ex.BytePositionInLine, Reason(ex)));
        }
        if (read is null) return Broken(Fault(path, 0, 0, $"the file must be {Shape.ExpectedAt("$")}"));

        var check = new GameConfigurationCheck(path);
        var configuration = check.Apply(read);
        var warnings = unknown
            .Select(u => $"Configuration file {path}, line {u.Line}: there is no setting \"{u.Key}\"; it is ignored.")
            .Concat(check.Warnings)
            .ToList();
        return new(configuration, null, warnings);
    }

    private static GameConfigurationLoad Broken(string message) => new(GameConfiguration.Defaults, $"{message} {KeptBuiltIn}", []);

    private static string Fault(string path, long? line, long? position, string reason) =>
        $"The configuration file {path} is broken at line {(line ?? 0) + 1}, position {(position ?? 0) + 1}: {reason}.";

    // A syntax fault keeps the reader's words; a value of the wrong type says what belongs there.
    private static string Reason(JsonException ex)
    {
        if (ex.InnerException is not JsonException && Shape.ExpectedAt(ex.Path) is { } expected)
            return $"{Name(ex.Path!)} must be {expected}";
        var message = ex.Message;
        int cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return (cut < 0 ? message : message[..cut]).TrimEnd('.', ' ');
    }

    private static string Name(string path) => path == "$" ? "the file" : path[2..];
}
