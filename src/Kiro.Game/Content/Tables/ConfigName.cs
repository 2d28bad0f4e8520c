namespace Kiro.Game;

/// <summary>Generated slot numbers. The scene does not list its tables in this order: find them by type.</summary>
public static class ConfigName
{
    public const int CONFIG_SongData = 0;
    public const int CONFIG_PatternData_Easy = 1;
    public const int CONFIG_PatternData_Medium = 2;
    public const int CONFIG_PatternData_Hard = 3;
    public const int CONFIG_Shop = 4;
    public const int CONFIG_LocalizeData = 5;
}
