/*
 * Numbers the message types; values must stay distinct, because MessageBus keys its handler lists
 * by them alone.
 */
namespace Kiro.Game;

public static class MessageBusType
{
    public const int UPDATE_CONTENT_TOOL_CONFIG = 1;
    public const int ON_IAP_UPDATE = 2;
    public const int CHANGE_WEAPON = 3;
    public const int CHANGE_MC_SKIN = 4;
    public const int TRIGGER_SKIN_SHOP = 5;
    public const int SHOP_BUY_SUCCESS = 7;
    public const int TRIGGER_SKIN_SHOP_AP = 8;
    public const int USER_FB_LOGIN = 9;
}
