/*
 * Declares a distinct handler type whose behaviour all comes from GUIHandlerBase.
 */
namespace Kiro.Game;

public sealed class UIEndGameHandler : GUIHandlerBase;
