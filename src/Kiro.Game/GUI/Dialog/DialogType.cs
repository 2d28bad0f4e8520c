/*
 * Decides whether UIDialog shows a cancel button beside OK.
 */
namespace Kiro.Game;

public enum DialogType
{
    OK,
    OKCancel,
}
