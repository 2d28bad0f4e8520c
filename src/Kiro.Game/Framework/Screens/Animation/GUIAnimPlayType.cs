/*
 * Chooses whether GUIAnimation plays its curve once, loopCount times or until stopped.
 */
namespace Kiro.Game;

public enum GUIAnimPlayType
{
    Once,
    Several,
    Loop,
}
