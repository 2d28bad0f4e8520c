/*
 * Builds tweens over single properties of scene objects, UI rects and drawables. Each method hands
 * Tween.To a closure that reads the property, one that writes it, the end value and the seconds,
 * then passes the result to On with the scene object concerned. Vectors and colours also bring
 * their own Lerp; plain floats go without one.
 */
namespace Kiro.Engine;

/// <summary>Tweens of the properties that are animated most.</summary>
public static class Tweens
{
    public static Tween TweenPosition(this SceneObject target, Vector3 to, float seconds) =>
        Tween.To(() => target.Position, value => target.Position = value, to, seconds, Vector3.Lerp).On(target);

    public static Tween TweenLocalPosition(this SceneObject target, Vector3 to, float seconds) =>
        Tween.To(() => target.LocalPosition, value => target.LocalPosition = value, to, seconds, Vector3.Lerp).On(target);

    /// <summary>
    /// Each angle is blended as a plain number, with no wrap at a full turn: from 350 to 10 it
    /// passes 180 halfway, not 360.
    /// </summary>
    public static Tween TweenLocalAngles(this SceneObject target, Vector3 to, float seconds) =>
        Tween.To(() => target.LocalAngles, value => target.LocalAngles = value, to, seconds, Vector3.Lerp).On(target);

    public static Tween TweenScale(this SceneObject target, Vector3 to, float seconds) =>
        Tween.To(() => target.LocalScale, value => target.LocalScale = value, to, seconds, Vector3.Lerp).On(target);

    /// <summary>
    /// One number fills all three axes, so 2 ends at (2, 2, 2) even where the axes began unequal.
    /// </summary>
    public static Tween TweenScale(this SceneObject target, float to, float seconds) =>
        target.TweenScale(new Vector3(to), seconds);

    public static Tween TweenOpacity(this SceneObject target, float to, float seconds) =>
        Tween.To(() => target.Opacity, value => target.Opacity = value, to, seconds).On(target);

    public static Tween TweenAnchoredPosition(this UiRect rect, Vector2 to, float seconds) =>
        Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, to, seconds, Vector2.Lerp).On(rect.Owner);

    public static Tween TweenColor(this Drawable drawable, Color to, float seconds) =>
        Tween.To(() => drawable.Color, value => drawable.Color = value, to, seconds, Color.Lerp).On(drawable.Owner);

    public static Tween FadeTo(this Drawable drawable, float alpha, float seconds) =>
        Tween.To(() => drawable.Alpha, value => drawable.Alpha = value, alpha, seconds).On(drawable.Owner);
}
