/*
 * Plays a screen's show and hide animations, either as a clip or by posing the canvas's top-level
 * elements along a curve. PrepareAnimation records the resting poses and registers the clips, and
 * Animate then supplies the waits that a running routine has to pass on. Scripted poses are
 * offsets from the recorded lists, matched to the elements by index, so PrepareAnimation must come
 * before AnimateElements.
 */
namespace Kiro.Game;

public partial class GUIHandlerBase
{
    private const string ShowClipName = "showAnimClip";
    private const string HideClipName = "hideAnimClip";

    public GUIAnimationType guiAnimType;
    public GUIAnimShowHide showAnim;
    public GUIAnimShowHide hideAnim;
    public Curve showCurve = new();
    public Curve hideCurve = new();
    public AnimationClip? showAnimClip;
    public AnimationClip? hideAnimClip;

    // The resting pose of each top-level element.
    private List<Vector3> oPosition = [];
    private List<Vector3> oEulerAngles = [];
    private List<Vector3> oScale = [];

    private static List<SceneObject> ElementsOf(Canvas canvas) => [.. canvas.Owner.Children.Where(child => child.HasRect)];

    /// <summary>
    /// Direct needs no curve; the other kinds need two keys to span a time.
    /// </summary>
    private static bool CanAnimate(GUIAnimShowHide kind, Curve curve) => kind == GUIAnimShowHide.Direct || curve.Keys.Count >= 2;

    private void PrepareAnimation(Canvas canvas)
    {
        var elements = ElementsOf(canvas);
        oPosition = elements.ConvertAll(element => element.LocalPosition);
        oEulerAngles = elements.ConvertAll(element => element.LocalAngles);
        oScale = elements.ConvertAll(element => element.LocalScale);
        foreach (var (clip, name) in new[] { (showAnimClip, ShowClipName), (hideAnimClip, HideClipName) })
        {
            if (guiAnimType == GUIAnimationType.AnimationClip && clip is not null)
            {
                gui?.animController?.AddClip(clip, name);
            }
        }
    }

    private IEnumerable<Wait> Animate(GUIAnimShowHide kind, Curve curve, AnimationClip? clip, string clipName)
    {
        // A clip starts as soon as this is called, and its length is the single wait. The scripted
        // branch is an iterator, so nothing moves until its waits are read.
        if (guiAnimType == GUIAnimationType.AnimationClip && clip is not null && gui?.animController is { } player)
        {
            player.Clip = clip;
            player.Play(clipName);
            return [Wait.Seconds(clip.Length)];
        }

        return guiAnimType == GUIAnimationType.Scripting ? AnimateElements(kind, curve) : [];
    }

    private IEnumerable<Wait> AnimateElements(GUIAnimShowHide kind, Curve curve)
    {
        var elements = ElementsOf(guiCanvas!);
        // Pose reads the recorded lists by element index, so after a change in the number of
        // children it would pair elements with the wrong pose or run past a list.
        if (elements.Count != oPosition.Count)
        {
            yield break;
        }

        var start = Clock.Time;
        while (kind != GUIAnimShowHide.Direct && Clock.Time - start < curve.Duration)
        {
            Pose(elements, kind, curve.Evaluate((float)(Clock.Time - start)));
            yield return Wait.Seconds(GUIAnimation.StepSeconds);
        }

        // Also undoes what an interrupted animation of the other direction left behind.
        Pose(elements, GUIAnimShowHide.Direct, 0);
    }

    private void Pose(List<SceneObject> elements, GUIAnimShowHide kind, float amount)
    {
        // An amount of 1 is a full screen away: on a screen 1000 wide, 0.25 shifts by 250.
        var shift = kind switch
        {
            GUIAnimShowHide.MoveHorizontal => Vector3.UnitX * Screen.Width,
            GUIAnimShowHide.MoveVertical => Vector3.UnitY * Screen.Height,
            _ => Vector3.Zero,
        };
        var turn = 90 * kind switch
        {
            GUIAnimShowHide.RotateX => Vector3.UnitX,
            GUIAnimShowHide.RotateY => Vector3.UnitY,
            GUIAnimShowHide.RotateZ => Vector3.UnitZ,
            _ => Vector3.Zero,
        };
        for (var i = 0; i < elements.Count; i++)
        {
            elements[i].LocalPosition = oPosition[i] + (shift * amount);
            elements[i].LocalAngles = oEulerAngles[i] + (turn * amount);
            // For Zoom the amount is the scale factor itself, so rest is at 1 and not at 0.
            elements[i].LocalScale = oScale[i] * (kind == GUIAnimShowHide.Zoom ? amount : 1);
        }
    }
}
