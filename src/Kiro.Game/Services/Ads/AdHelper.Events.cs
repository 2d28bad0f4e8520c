/*
 * Holds what the banner and interstitial code share for analytics. Report builds the parameters
 * from the current connection and location and sends them to Firebase; ReportRewarded adds the
 * reward and passes on to Report. The values are read at the moment of sending, so the tracking
 * globals must be set before the call.
 */
using Key = Kiro.Game.GameTrackingGlobalConst.Key;

namespace Nivora.Utils;

public sealed partial class AdHelper
{
    private static FTUETracking Funnel => GameTrackingManager.Funnel;

    private static UserPropertiesTracker Counters => UserPropertiesTracker.Instance;

    /// <summary>
    /// Worked out at each read from the stored click type; a type without a case gives an empty
    /// string.
    /// </summary>
    private (string, object) ClickType => ("ClickType", clickShowAdsType switch
    {
        ClickShowAdsType.IntertitialAds => "Intertitial",
        ClickShowAdsType.RewardVideoAds => "RewardAds",
        ClickShowAdsType.NoRewardCallIntertitial => "NoRewardCallIntertitial",
        _ => "",
    });

    /// <summary>Sends an ad event with the connection and the location.</summary>
    private static void Report(string eventName, params ReadOnlySpan<(string Key, object Value)> extras)
    {
        var parameters = new Dictionary<string, object?>
        {
            [Key.CONNECTION] = GameTrackingGlobalVariables.connection,
            [Key.LOCATION] = GameTrackingGlobalVariables.location,
        };
        // Extras are written last, so one with the same key replaces the standard value instead of
        // throwing.
        foreach (var (key, value) in extras)
        {
            parameters[key] = value;
        }

        AnalyticService.Instance.LogEvent(eventName, parameters, ANALYTIC_MODULE.FIREBASE);
    }

    /// <summary>Sends an ad event that names the reward as well.</summary>
    private static void ReportRewarded(string eventName, params ReadOnlySpan<(string Key, object Value)> extras) =>
        Report(eventName, [(Key.REWARD, GameTrackingGlobalVariables.reward), .. extras]);
}
