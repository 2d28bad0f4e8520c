/*
 * Adds nothing of its own to GUIHandlerBase; its behaviour is what it inherits.
 */
namespace Kiro.Game;

public sealed class UILoadingInGameHandler : GUIHandlerBase;
