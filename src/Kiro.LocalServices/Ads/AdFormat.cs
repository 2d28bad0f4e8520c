/*
 * Names the kinds of ad; CardBuilder picks a card's layout and duration by them.
 */
namespace Kiro.LocalServices;

public enum AdFormat
{
    AppOpen,
    Interstitial,
    RewardedVideo,
    Banner,
}
