/*
 * Gives the cheat screen its own handler type, with all behaviour inherited.
 */
namespace Kiro.Game;

public sealed class UICheatHandler : GUIHandlerBase;
