/*
 * Takes all its behaviour from GUIHandlerBase, adding only a distinct type.
 */
namespace Kiro.Game;

public sealed class UIMainMenuNewHandler : GUIHandlerBase;
