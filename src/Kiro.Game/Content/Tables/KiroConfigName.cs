/*
 * Numbers table slots separately from ConfigName: 1 is CONFIG_SongCategory here but
 * CONFIG_PatternData_Easy there.
 */
namespace Kiro.Game;

/// <inheritdoc cref="ConfigName"/>
public static class KiroConfigName
{
    public const int CONFIG_SongData = 0;
    public const int CONFIG_SongCategory = 1;
    public const int CONFIG_StoryModeCategory = 2;
    public const int CONFIG_SongConfig = 3;
    public const int CONFIG_SongLevelKTB = 4;
    public const int CONFIG_SongDataKTB = 5;
}
