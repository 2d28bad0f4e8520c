namespace Kiro.Game;

/// <summary>How a screen trades a video for a reward.</summary>
public static class RewardedVideo
{
    /// <summary>Grants the reward once the video was watched. With no video to be had, a dialog says so.</summary>
    public static void Offer(Action grant)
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
            AdHelper.Instance.ShowRewardVideo(RewardType.Ruby, OnWatched, null, null);
        }

        void OnWatched()
        {
            GameTrackingManager.Product.TrackRewardedVideoShow(LevelManager.instance.currentSong?.SongName);
            grant();
        }
    }
}
