namespace Tamberlin.Game.Services.Configuration;

/// <summary>
/// What reading a configuration file gave: the configuration to use, the one fault that made the file
/// unusable (then every value is the built-in one), and warnings about single keys that were ignored.
/// </summary>
public sealed record GameConfigurationLoad(GameConfiguration Configuration, string? Error, IReadOnlyList<string> Warnings);
