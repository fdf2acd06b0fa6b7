namespace Tamberlin.Desktop.Rendering.Glyphs;

/// <summary>A text drawn at <paramref name="scratchX"/>,<paramref name="scratchY"/> on the scratch picture, waiting to be copied to <paramref name="place"/>.</summary>
internal readonly record struct TextCopy(int scratchX, int scratchY, AtlasPlace place);
