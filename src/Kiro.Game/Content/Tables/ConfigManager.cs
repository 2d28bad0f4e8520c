namespace Kiro.Game;

/// <summary>Holds the game's tables.</summary>
public class ConfigManager : ConfigManagerBase;
