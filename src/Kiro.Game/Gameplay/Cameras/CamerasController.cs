/*
 * Slides the border between two camera views across the screen. Both public slides wait for
 * DelaySeconds, then tween one number that SplitAt applies to both viewports.
 */
namespace Kiro.Game;

/// <summary>A split view: the player on the left, the opponent on the right. No scene places it.</summary>
public sealed class CamerasController : Component
{
    private const float Middle = 0.5f;
    private const float RightEdge = 1;
    private const float DelaySeconds = 1;
    private const float SlideSeconds = 2;

    public Camera mainCharacterCamera = null!;
    public Camera opponentCharacterCamera = null!;

    public void ShowFullMainChar() => SlideSplit(Middle, RightEdge);

    public void ShowAllChar() => SlideSplit(RightEdge, Middle);

    public void ChangeMCCameraColor(Color colour) => mainCharacterCamera.Background = colour;

    public void ChangeOpponentCameraColor(Color colour) => opponentCharacterCamera.Background = colour;

    /// <summary>
    /// The slide starts at the given value, not at the present border, so the views jump if the
    /// border is elsewhere.
    /// </summary>
    private void SlideSplit(float from, float to) =>
        Tween.After(DelaySeconds, () => Tween.Between(from, to, SlideSeconds, SplitAt).On(Owner)).InRealTime().On(Owner);

    /// <summary>
    /// One x is both the left view's width and the right view's left edge, so they meet without a
    /// gap; at 1 the right view starts at the screen's edge.
    /// </summary>
    private void SplitAt(float x)
    {
        mainCharacterCamera.Viewport = mainCharacterCamera.Viewport with { Width = x };
        opponentCharacterCamera.Viewport = opponentCharacterCamera.Viewport with { X = x };
    }
}
