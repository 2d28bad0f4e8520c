using static Kiro.Game.ProductGameTrackingConst;
using Key = Kiro.Game.ProductGameTrackingConst.Key;

namespace Kiro.Game;

/// <summary>
/// The game's key figures. Each event goes twice, the second time with the connection in its name, so that online and
/// offline play can be told apart. A song name is null before any song has been chosen, and is then sent as empty.
/// </summary>
public sealed class ProductTracking
{
    public void TrackGameStart(string? songName) => Track(Event.LEVEL_START, Song(songName));

    public void TrackGameWin(string? songName, string playTime) =>
        Track(Event.LEVEL_WIN, Song(songName), (Key.PLAY_TIME, playTime));

    public void TrackGameLose(string? songName, string playTime) =>
        Track(Event.LEVEL_LOSE, Song(songName), (Key.PLAY_TIME, playTime));

    public void TrackRewardedVideoShow(string? songName) => Track(Event.REWARDED_VIDEO_SHOW, Song(songName));

    public void TrackInterstitialShow(string? songName) => Track(Event.INTERSTITIAL_SHOW, Song(songName));

    public void TrackLevelReach(int totalLevelPlayed) => Track(Event.LEVEL_REACH, (Key.LEVEL_COUNT, totalLevelPlayed));

    public void TrackDaysPlaying(int totalDayPlayed) => Track(Event.DAYS_PLAYING, (Key.DAY_COUNT, totalDayPlayed));

    public Dictionary<string, object?> GetDefaultParams()
    {
        var parameters = new Dictionary<string, object?>();
        try
        {
            parameters[GameTrackingGlobalConst.Key.CONNECTION] = GameTrackingGlobalVariables.connection;
            parameters[GameTrackingGlobalConst.Key.LOCATION] = GameTrackingGlobalVariables.location;
            parameters[Key.SESSION_TIME] = (float)Clock.RealTime;
            var now = Clock.Now;
            parameters[Key.LOCAL_TIME] = $"{now.Hour}:{now.Minute}";
        }
        catch (Exception exception)
        {
            // Screens send events in the middle of their own work, which matters more than the event.
            Log.Info("Product tracking exception " + exception);
        }

        return parameters;
    }

    private static (string, object) Song(string? songName) => (Key.SONG_NAME, songName ?? "");

    private void Track(string eventName, params ReadOnlySpan<(string Key, object Value)> own)
    {
        var parameters = GetDefaultParams();
        foreach (var (key, value) in own)
        {
            parameters[key] = value;
        }

        var router = AnalyticService.Instance;
        router.LogEvent(eventName, parameters, ANALYTIC_MODULE.FIREBASE);
        router.LogEvent($"{eventName}_{GameTrackingGlobalVariables.connection}", parameters, ANALYTIC_MODULE.FIREBASE);
    }
}
