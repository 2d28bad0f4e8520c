/*
 * Says which singers still live; Player.Clear resets it to AliveAll.
 */
namespace Kiro.Game;

public enum PlayerSubState
{
    AliveAll,
    MainCharacterDied,
    OpponentDied,
    DieAll,
}
