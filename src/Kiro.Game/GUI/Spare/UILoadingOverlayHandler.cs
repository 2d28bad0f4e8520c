/*
 * A distinct handler type for the loading overlay, adding nothing to GUIHandlerBase.
 */
namespace Kiro.Game;

public sealed class UILoadingOverlayHandler : GUIHandlerBase;
