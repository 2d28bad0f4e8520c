namespace Kiro.Game;

/// <summary>Small movements that start over whenever their object is switched on. Each returns the object.</summary>
public static class Motion
{
    /// <summary>Springs to its size from a share of it, fading in.</summary>
    public static SceneObject PopsIn(this SceneObject element, float from = 0, float delay = 0, float seconds = 0.3f) =>
        element.Plays(Pop(from, delay, seconds));

    /// <summary>Fades in while it slides to its place from an offset.</summary>
    public static SceneObject SlidesIn(this SceneObject element, float fromX, float fromY, float delay = 0)
    {
        const float Seconds = 0.4f;
        var rest = element.Rect.AnchoredPosition;
        return element.Plays(new AnimationClip("Slide", delay + Seconds, (target, time) =>
        {
            var progress = (time - delay) / Seconds;
            target.Rect.AnchoredPosition = rest + (new Vector2(fromX, fromY) * (1 - Ease.OutBack.Apply(progress)));
            target.Opacity = Ease.OutCubic.Apply(2 * progress);
        }));
    }

    /// <summary>Turns clockwise, once in so many seconds.</summary>
    public static SceneObject Spins(this SceneObject element, float seconds) =>
        element.Loops(seconds, static (target, turn) => target.Tilted(-360 * turn));

    /// <summary>Swells by a share of its size and sinks back.</summary>
    public static SceneObject Pulses(this SceneObject element, float swell = 0.05f, float seconds = 1) =>
        element.Loops(seconds, (target, turn) => target.LocalScale = new Vector3(1 + (swell * Rise(turn))));

    /// <summary>Floats up by some pixels and sinks back.</summary>
    public static SceneObject Bobs(this SceneObject element, float height = 12, float seconds = 2)
    {
        var rest = element.Rect.AnchoredPosition;
        return element.Loops(
            seconds, (target, turn) => target.Rect.AnchoredPosition = rest + new Vector2(0, height * Rise(turn)));
    }

    /// <summary>Rocks from side to side.</summary>
    public static SceneObject Sways(this SceneObject element, float degrees = 4, float seconds = 2) =>
        element.Loops(seconds, (target, turn) => target.Tilted(degrees * float.SinPi(2 * turn)));

    /// <summary>The clip of <see cref="PopsIn"/>, for a view that plays it itself.</summary>
    public static AnimationClip Pop(float from = 0, float delay = 0, float seconds = 0.3f) =>
        new("Pop", delay + seconds, (target, time) =>
        {
            var progress = (time - delay) / seconds;
            target.LocalScale = new Vector3(float.Lerp(from, 1, Ease.OutBack.Apply(progress)));
            target.Opacity = Ease.OutCubic.Apply(2 * progress);
        });

    /// <summary>Repeats a pose, which is given its progress from 0 to 1.</summary>
    public static SceneObject Loops(this SceneObject element, float seconds, Action<SceneObject, float> pose) =>
        element.Plays(new AnimationClip("Loop", seconds, (target, time) => pose(target, time / seconds)) { Loops = true });

    public static SceneObject Plays(this SceneObject element, AnimationClip clip)
    {
        element.Add(new ClipPlayer(clip) { PlaysWhenEnabled = true });
        return element;
    }

    private static float Rise(float turn) => (1 - float.CosPi(2 * turn)) / 2;
}
