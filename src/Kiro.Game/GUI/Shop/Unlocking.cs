namespace Kiro.Game;

/// <summary>The two ways of paying for songs, skins and spins: coins and rewarded videos.</summary>
public static class Unlocking
{
    public static bool TakesCoins(this UnlockType type) => type is UnlockType.UNLOCK_BY_COIN or UnlockType.UNLOCK_BY_COIN_AND_ADS;

    public static bool TakesVideo(this UnlockType type) => type is UnlockType.UNLOCK_BY_ADS or UnlockType.UNLOCK_BY_COIN_AND_ADS;

    /// <summary>Whether the player can pay the price. One who cannot is told so.</summary>
    public static bool CheckBalance(int price)
    {
        var canPay = NSystem.instance.kiroUserData.coin >= price;
        if (!canPay)
        {
            UIDialog.ShowNotice("Not enough cash to unlock");
        }

        return canPay;
    }

    /// <summary>Gives a reward for a whole video, or tells the player that there is none.</summary>
    /// <param name="onWatched">Runs before the reward, but not when a developer has switched the ads off.</param>
    public static void WatchVideo(Action onWatched, Action reward)
    {
        if (!AdHelper.Instance.IsRewardVideoAvailable())
        {
            UIDialog.ShowNotice("No ads available, please try again later!");
        }
        else if (LevelManager.Instance.enableNoAds)
        {
            reward();
        }
        else
        {
            AdHelper.Instance.ShowRewardVideo(RewardType.Ruby, onWatched + reward, null, null);
        }
    }
}
