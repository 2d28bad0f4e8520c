namespace Kiro.Game;

public sealed class UIExploreHandler : GUIHandlerBase;
