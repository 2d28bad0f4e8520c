/*
 * Stages a screen handler passes through; IsShowingOrShowed accepts Showing and Showed.
 */
namespace Kiro.Game;

public enum GUIStatus
{
    Invalid,
    Ready,
    Showing,
    Showed,
    Hiding,
    Hidden,
}
