using System.Text.Json.Serialization;

namespace Tamberlin.Desktop.Platform;

/// <summary>
/// The shape of the notifications file, worked out when the game is compiled: reading the types at
/// run time cost a noticeable part of the start-up, where the first reminder is saved.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(NotificationFile.Contents))]
internal sealed partial class NotificationJson : JsonSerializerContext;
