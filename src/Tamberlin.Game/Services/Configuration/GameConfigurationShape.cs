using System.Text.Json;

namespace Tamberlin.Game.Services.Configuration;

/// <summary>
/// The keys a configuration file may hold — topics at the top, values inside them — read from the
/// configuration's own JSON contract, so a new value needs no second list here.
/// </summary>
internal sealed class GameConfigurationShape
{
    private readonly Dictionary<string, Dictionary<string, Type>> topics = new(StringComparer.OrdinalIgnoreCase);

    public GameConfigurationShape(JsonSerializerOptions options)
    {
        foreach (var topic in options.GetTypeInfo(typeof(GameConfiguration)).Properties)
        {
            var values = new Dictionary<string, Type>(StringComparer.OrdinalIgnoreCase);
            foreach (var value in options.GetTypeInfo(topic.PropertyType).Properties) values[value.Name] = value.PropertyType;
            topics[topic.Name] = values;
        }
    }

    /// <summary>
    /// Reads the whole text once: throws <see cref="JsonException"/> at the first syntax fault, and
    /// otherwise returns the keys the game does not know, each with its line.
    /// </summary>
    public List<(string Key, int Line)> UnknownKeys(byte[] json, JsonReaderOptions options)
    {
        var unknown = new List<(string, int)>();
        var reader = new Utf8JsonReader(json, options);
        if (reader.Read() && reader.TokenType == JsonTokenType.StartObject)
        {
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var topic = reader.GetString()!;
                int line = LineAt(json, reader.TokenStartIndex);
                reader.Read();
                if (!topics.TryGetValue(topic, out var values)) unknown.Add((topic, line));
                else if (reader.TokenType == JsonTokenType.StartObject) CollectUnknownValues(ref reader, json, topic, values, unknown);
                reader.Skip();
            }
        }
        // The rest, so that a fault after the settings (a second object, stray text) is found too.
        while (reader.Read()) { }
        return unknown;
    }

    private static void CollectUnknownValues(ref Utf8JsonReader reader, byte[] json, string topic, Dictionary<string, Type> values,
        List<(string, int)> unknown)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            if (!values.ContainsKey(name)) unknown.Add(($"{topic}.{name}", LineAt(json, reader.TokenStartIndex)));
            reader.Read();
            reader.Skip();
        }
    }

    /// <summary>What the value at a serializer path ("$.notifications.hours") must be; null for a path the game does not know.</summary>
    public string? ExpectedAt(string? path)
    {
        if (path is null || !path.StartsWith('$')) return null;
        var parts = path.Length > 2 ? path[2..].Split('.') : [];
        return parts switch
        {
            [] => "one JSON object holding the topics, such as { \"store\": { ... } }",
            [var topic] when topics.ContainsKey(topic) => "an object holding its values, such as { \"name\": value }",
            [var topic, var name] when topics.TryGetValue(topic, out var values) && values.TryGetValue(name, out var type) => KindOf(type),
            _ => null,
        };
    }

    private static string KindOf(Type type) =>
        type == typeof(string) ? "text in quotes"
        : type == typeof(int) ? "a whole number"
        : type == typeof(double) ? "a number"
        : type.Name;

    private static int LineAt(byte[] json, long index)
    {
        int line = 1;
        for (long i = 0; i < index; i++) if (json[i] == (byte)'\n') line++;
        return line;
    }
}
