/*
 * Choices for ISocialSdk.ShareDialog; FacebookManager sets Native once the SDK has initialised.
 */
namespace Kiro.Game;

public enum ShareDialogStyle
{
    Automatic,
    Native,
}
