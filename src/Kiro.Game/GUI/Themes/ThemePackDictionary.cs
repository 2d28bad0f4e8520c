/*
 * Looks up theme packs by character key; nv_DBTheme reads its dict and pairs.
 */
namespace Kiro.Game;

public sealed class ThemePackDictionary : PairLookup<CharacterName, ThemePack>;
