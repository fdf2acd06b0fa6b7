using System.Text.Json;

namespace Tamberlin.Desktop.Bench;

/// <summary>Writes a bench or soak result as one indented JSON object, the form the scripts read.</summary>
internal static class ResultJson
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static string Format<T>(T result) => JsonSerializer.Serialize(result, Indented);
}
