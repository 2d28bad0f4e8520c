/*
 * Says where lines sit sideways; TextLayout reckons with the values, so their order matters.
 */
namespace Kiro.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
