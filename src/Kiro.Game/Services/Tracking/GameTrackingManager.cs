namespace Kiro.Game;

/// <summary>Owns the funnel and the product tracker, and keeps the funnel's record in the store.</summary>
public sealed class GameTrackingManager : Singleton<GameTrackingManager>
{
    public readonly FTUETracking ftueTracking = new();
    public readonly ProductTracking productTracking = new();

    /// <summary>Short for <c>Instance.ftueTracking</c>.</summary>
    public static FTUETracking Funnel => Instance.ftueTracking;

    /// <summary>Short for <c>Instance.productTracking</c>.</summary>
    public static ProductTracking Product => Instance.productTracking;

    protected override void OnFirstFrame() => ftueTracking.LoadData();

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            ftueTracking.SaveData();
        }
    }

    protected override void OnAppQuit()
    {
        ftueTracking.isFirstTimePlaying = false;
        ftueTracking.SaveData();
    }
}
