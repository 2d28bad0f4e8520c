namespace Kiro.Game;

/// <summary>One tab of the song list's strip.</summary>
public sealed record TabPair(string TabId, Button TabButton, UITabMainMenu? uiTabMainMenu = null);
