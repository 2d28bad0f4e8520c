/*
 * Selects the curve that Easing.Apply computes; Linear takes its fallback arm.
 */
namespace Kiro.Engine;

public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InBack,
    OutBack,
}
