/*
 * A handler type that takes all its behaviour from GUIHandlerBase.
 */
namespace Kiro.Game;

public sealed class UIMainGameHandler : GUIHandlerBase;
