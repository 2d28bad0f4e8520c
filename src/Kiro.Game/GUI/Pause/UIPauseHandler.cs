/*
 * Relies wholly on GUIHandlerBase and adds only its own type.
 */
namespace Kiro.Game;

public sealed class UIPauseHandler : GUIHandlerBase;
