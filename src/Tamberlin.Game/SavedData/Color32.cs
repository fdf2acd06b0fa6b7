namespace Tamberlin.Game.SavedData;

/// <summary>A colour as four bytes, the form the colour32 entries of the store keep.</summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a);
