/*
 * Holds a separate QualityConfigs in each field, so changing one tier's settings leaves the others
 * alone.
 */
namespace Kiro.Game;

/// <summary>Picture quality for each device tier.</summary>
public sealed class GameOptions
{
    public QualityConfigs very_low = new();
    public QualityConfigs low = new();
    public QualityConfigs mid = new();
    public QualityConfigs high = new();
    public QualityConfigs very_high = new();
    public QualityConfigs unknow = new();
}
