namespace Kiro.Engine;

public interface IDragHandler : IPointerTarget
{
    /// <summary>A finger went down, and may yet drag.</summary>
    void OnDragPrepare(PointerEvent pointer)
    {
    }

    /// <summary>The event's movement is all of it since the press.</summary>
    void OnDragBegin(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer)
    {
    }
}
