/*
 * Gives the message dialog its own handler type, with all behaviour inherited.
 */
namespace Kiro.Game;

public sealed class UIDialogHandler : GUIHandlerBase;
