namespace Kiro.Engine;

public interface IPressHandler : IPointerTarget
{
    void OnPointerDown(PointerEvent pointer)
    {
    }

    /// <summary>The finger was lifted or cancelled, or began to drag something else.</summary>
    void OnPointerUp(PointerEvent pointer)
    {
    }

    /// <summary>The finger was lifted over the object that it went down on.</summary>
    void OnClick(PointerEvent pointer)
    {
    }
}
