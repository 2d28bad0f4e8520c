/*
 * Passes a click on to the Clicked listeners while Interactable is true, and otherwise drops it.
 */
namespace Kiro.Engine;

public class Button(Action? clicked = null) : Control, IPressHandler
{
    public event Action? Clicked = clicked;

    public void RemoveAllListeners() => Clicked = null;

    void IPressHandler.OnClick(PointerEvent pointer)
    {
        if (Interactable)
        {
            Clicked?.Invoke();
        }
    }
}
