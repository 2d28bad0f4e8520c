/*
 * Asks the UI hit test whether anything lies under the pointer now.
 */
namespace Kiro.Game;

public static class UIHelper
{
    public static bool IsPointerOverUIObject() => UiHitTest.At(Input.PointerPosition) is not null;
}
