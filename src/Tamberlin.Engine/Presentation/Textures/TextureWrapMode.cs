/*
 * Selects how texture coordinates beyond 0 to 1 resolve; Texture2D starts at Repeat, also the zero
 * value.
 */
namespace Tamberlin.Engine;

public enum TextureWrapMode
{
    Repeat,
    Clamp,
}
