/*
 * Sorts machines into broad kinds; Device.Kind answers Desktop on every machine.
 */
namespace Kiro.Engine;

public enum DeviceKind
{
    Unknown,
    Handheld,
    Console,
    Desktop,
}
