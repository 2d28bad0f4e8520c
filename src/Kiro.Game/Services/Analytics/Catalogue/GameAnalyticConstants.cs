namespace Kiro.Game;

/// <summary>The catalogue of event names, parameter keys and values behind <c>GameAnalyticEvents</c>.</summary>
public static partial class GameAnalyticConstants
{
    /// <summary>Sent by member name.</summary>
    public enum LoadingType
    {
        first_install_loading,
        initial_loading,
        song_select_loading,
        result_songlist_loading,
        result_retry_loading,
        result_nextsong_loading,
        result_unidentify,
    }

    public static string GetUnlockType(int i) => i switch
    {
        2 => "currency",
        3 => "ad",
        4 => "progression",
        _ => "default",
    };

    public static string GetUnlockType2(int i) => i switch
    {
        0 => "NONE",
        1 => "FREE",
        2 => "COIN",
        3 => "ADS",
        4 => "VIP",
        _ => "UNKNOWN",
    };

    /// <summary>The event for a player who has seen this many ads; "" while there is none.</summary>
    public static string GetSumAdEventName(int count) => count switch
    {
        >= 12 => EVENT_SUM_ADS_IMP_12,
        >= 10 => EVENT_SUM_ADS_IMP_10,
        >= 8 => EVENT_SUM_ADS_IMP_8,
        _ => "",
    };
}
