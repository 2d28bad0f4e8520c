/*
 * Tells a provider's ShowbannerAds at which edge the banner goes.
 */
namespace Kiro.Game;

public enum AdsBannerPosition
{
    TOP = 1,
    BOTTOM = 2,
}
