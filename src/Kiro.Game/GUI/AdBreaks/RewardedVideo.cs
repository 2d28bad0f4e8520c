namespace Kiro.Game;

/// <summary>How a screen trades a video for a reward.</summary>
public static class RewardedVideo
{
    /// <summary>Grants the reward once the video was watched. With no video to be had, a dialog says so.</summary>
    /// <param name="report">Tells analytics of a watched video, in place of the usual product event.</param>
    public static void Offer(Action grant, Action? report = null)
    {
        if (!AdHelper.Instance.IsRewardVideoAvailable())
        {
            UIDialog.Notice("No ads available, please try again later!");
        }
        else if (LevelManager.instance.enableNoAds)
        {
            grant();
        }
        else
        {
            AdHelper.Instance.ShowRewardVideo(RewardType.Ruby, (report ?? ReportShow) + grant, null, null);
        }
    }

    private static void ReportShow() =>
        GameTrackingManager.Product.TrackRewardedVideoShow(LevelManager.instance.currentSong?.SongName);
}
