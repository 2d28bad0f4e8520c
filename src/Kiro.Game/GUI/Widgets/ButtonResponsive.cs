/*
 * Shrinks the target when a press begins and returns it to its first-frame scale when the press
 * ends.
 */
namespace Kiro.Game;

/// <summary>Makes a button, or a picture on it, sink under a finger.</summary>
public sealed class ButtonResponsive : Component, IPressHandler
{
    private const float Seconds = 0.2f;
    private const float Shrink = 1.2f;

    public Vector3 vectorScale = new(-0.5f);
    public bool isUsingChildImage;
    public SceneObject? childTransform;

    private Tween? scaleTween;
    private Vector3 restScale = Vector3.One;

    private SceneObject Target => isUsingChildImage ? childTransform! : Owner;

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        // A disabled control does not sink, while an object without a Control does; a press that
        // comes while the last one is still sinking is passed over.
        if (scaleTween is not { IsPlaying: true } && Owner.Get<Control>() is not { Interactable: false })
        {
            scaleTween = Target.TweenScale(Target.LocalScale / Shrink, Seconds);
        }
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Target.TweenScale(restScale, Seconds);

    protected override void OnFirstFrame() => restScale = Target.LocalScale;
}
