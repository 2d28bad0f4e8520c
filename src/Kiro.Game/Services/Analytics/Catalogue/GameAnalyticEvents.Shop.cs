using static Kiro.Game.GameAnalyticConstants;
using Pair = (string Key, object? Value);

namespace Kiro.Game;

public static partial class GameAnalyticEvents
{
    public static void LogOpenShop(string place, string songId, int bladeId, int mcId) =>
        Send(EVENT_SHOP_OPEN, ShopItems("before", place, songId, bladeId, mcId));

    public static void LogSelectItem(string place, string songId, int bladeId, int mcId) =>
        Send(EVENT_SHOP_ITEM_SELECT, ShopItems("select", place, songId, bladeId, mcId));

    public static void LogShopItemUnlock(
        string place, string songId, int bladeId, int mcId, string unlockType, string progress) =>
        Send(EVENT_SHOP_ITEM_UNLOCK,
            [.. ShopItems("unlock", place, songId, bladeId, mcId), ("unlock_type", unlockType), ("unlock_progress", progress)]);

    public static void LogEquipItem(string place, string songId, int bladeId, int mcId) =>
        Send(EVENT_SHOP_ITEM_EQUIP, ShopItems("equip", place, songId, bladeId, mcId));

    public static void LogCloseShop(string place, string songId, int bladeId, int mcId) =>
        Send(EVENT_SHOP_CLOSE, ShopItems("after", place, songId, bladeId, mcId));

    public static void LogBladeOffer(int offerId, int bladeInUse, string songId, int bladeOffered) =>
        Send(EVENT_BLADE_OFFER, BladeOffer(offerId, bladeInUse, songId, bladeOffered));

    public static void LogBladeOfferAction(int offerId, int bladeInUse, string songId, int bladeOffered, string choice) =>
        Send(EVENT_BLADE_OFFER_ACTION,
            [.. BladeOffer(offerId, bladeInUse, songId, bladeOffered), (PARA_BLADE_OFFER_SELECT, choice)]);

    private static Pair[] ShopItems(string moment, string place, string songId, int bladeId, int mcId) =>
        [("place", place), (KEY_SONG_ID, songId), ("blade_id_" + moment, bladeId), ("mc_id_" + moment, mcId)];

    private static Pair[] BladeOffer(int offerId, int bladeInUse, string songId, int bladeOffered) =>
        [(PARA_OFFER_ID, offerId), (PARA_BLADE_ID_USING, bladeInUse), (KEY_SONG_ID, songId), (PARA_BLADE_ID_OFFER, bladeOffered)];
}
