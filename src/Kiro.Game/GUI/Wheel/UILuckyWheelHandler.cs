/*
 * Gives the lucky wheel a GUI handler type with no behaviour beyond GUIHandlerBase.
 */
namespace Kiro.Game;

public sealed class UILuckyWheelHandler : GUIHandlerBase;
