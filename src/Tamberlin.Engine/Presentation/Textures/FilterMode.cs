/*
 * Selects a texture's sampling filter; Texture2D starts at Bilinear, though the zero value is
 * Point.
 */
namespace Tamberlin.Engine;

public enum FilterMode
{
    Point,
    Bilinear,
}
