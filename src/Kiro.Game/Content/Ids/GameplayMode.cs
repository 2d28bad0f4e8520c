/*
 * Tells the modes of play apart; an unset value reads None.
 */
namespace Kiro.Game;

public enum GameplayMode
{
    None,
    StoryMode,
    FreeMode,
    BattleMode,
}
