/*
 * Takes wheel notches from PointerDispatcher, which looks upwards from the object under the
 * pointer.
 */
namespace Kiro.Engine;

public interface IWheelHandler : IPointerTarget
{
    void OnWheel(Vector2 notches);
}
