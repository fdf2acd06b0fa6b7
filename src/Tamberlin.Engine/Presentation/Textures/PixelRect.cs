namespace Tamberlin.Engine;

/// <summary>A rectangle in texture pixels, from the top-left corner.</summary>
public readonly record struct PixelRect(int x, int y, int width, int height);
