/*
 * Gives the start-up screen its own handler type, with all behaviour inherited.
 */
namespace Kiro.Game;

public sealed class UILoadingHandler : GUIHandlerBase;
