/*
 * The no-ads screen's handler type, which relies wholly on its base class.
 */
namespace Kiro.Game;

public sealed class UINoAdsHandler : GUIHandlerBase;
