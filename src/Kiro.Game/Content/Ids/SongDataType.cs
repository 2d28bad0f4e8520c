/*
 * Sorts songs into four groups; an unset value reads KTBOriginal.
 */
namespace Kiro.Game;

public enum SongDataType
{
    KTBOriginal,
    KTBMods,
    FanMods,
    MashupMods,
}
