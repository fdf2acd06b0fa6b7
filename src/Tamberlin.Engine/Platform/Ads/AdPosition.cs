/*
 * Selects a banner's vertical place; BannerLayout.Place centres it horizontally either way.
 */
namespace Tamberlin.Engine;

public enum AdPosition
{
    Top,
    Center,
}
