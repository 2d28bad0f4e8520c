namespace Kiro.Game;

/// <summary>What songs and skins have in common when they are paid for.</summary>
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
            UIDialog.Notice("Not enough cash to unlock");
        }

        return canPay;
    }
}
