/*
 * Says how a level is unlocked; packed levels use UNLOCK_BY_COIN.
 */
namespace Kiro.Game;

public enum UnlockType
{
    NONE,
    FREE,
    UNLOCK_BY_COIN,
    UNLOCK_BY_ADS,
    UNLOCK_BY_COIN_AND_ADS,
    UNLOCK_BY_SUBSCRIPTION,
}
