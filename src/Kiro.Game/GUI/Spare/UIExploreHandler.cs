namespace Kiro.Game;

/// <summary>The explore page's handler. No scene places it.</summary>
public sealed class UIExploreHandler : GUIHandlerBase;
