namespace Kiro.Game;

/// <summary>Holds the current level, and hands its notes to the spawner when play begins.</summary>
public partial class LevelGenerator : Component
{
    /// <summary>Null until the first build.</summary>
    public LevelData? levelData;

    /// <summary>Replaces the current level, even when the text then fails to build; that gives false and no callback.</summary>
    public bool CreateLevelFromJson(string jsonData, Action? callback)
    {
        levelData = new LevelData();
        return levelData.CreateLevelFromJsonOnly(jsonData, callback);
    }
}
