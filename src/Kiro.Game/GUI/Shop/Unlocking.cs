namespace Kiro.Game;

/// <summary>What songs and skins have in common when they are paid for.</summary>
public static class Unlocking
{
    public static bool TakesCoins(this UnlockType type) => type is UnlockType.UNLOCK_BY_COIN or UnlockType.UNLOCK_BY_COIN_AND_ADS;

    public static bool TakesVideo(this UnlockType type) => type is UnlockType.UNLOCK_BY_ADS or UnlockType.UNLOCK_BY_COIN_AND_ADS;

    /// <summary>Whether the player can pay the price. One who cannot is told so.</summary>
    public static bool CheckBalance(int price) => Told(NSystem.instance.kiroUserData.CanSpend(price));

    /// <summary>Takes the price, or tells the player that they cannot pay it and takes nothing.</summary>
    public static bool Pay(int price) => Told(NSystem.instance.kiroUserData.SpendCoin(price));

    private static bool Told(bool canPay)
    {
        if (!canPay)
        {
            UIDialog.Notice("Not enough cash to unlock");
        }

        return canPay;
    }
}
