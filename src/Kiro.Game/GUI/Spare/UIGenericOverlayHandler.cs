/*
 * Gives the generic overlay its own handler type, with all behaviour inherited.
 */
namespace Kiro.Game;

public sealed class UIGenericOverlayHandler : GUIHandlerBase;
