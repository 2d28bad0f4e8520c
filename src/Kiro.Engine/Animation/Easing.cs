/*
 * Maps progress to eased progress with fixed ends at 0 and 1; OutQuad, OutCubic and OutBack mirror
 * their In curve as 1 - In(1 - t).
 */
namespace Kiro.Engine;

public static class Easing
{
    /// <summary>
    /// Makes the Back curves leave the range 0 to 1: at 0.5, InBack gives 0.25 * (1.35079 -
    /// 1.70158), about -0.088, and OutBack about 1.088.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>The eased value of a progress, which is first held to the range 0 to 1.</summary>
    public static float Apply(this Ease ease, float progress) => progress switch
    {
        <= 0 => 0,
        >= 1 => 1,
        var t => ease switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - Ease.InQuad.Apply(1 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - (2 * (1 - t) * (1 - t)),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - Ease.InCubic.Apply(1 - t),
            Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
            Ease.OutBack => 1 - Ease.InBack.Apply(1 - t),
            _ => t,
        },
    };
}
