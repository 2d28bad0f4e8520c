/*
 * Builds a screen from its template and takes it through Ready, Showing, Showed, Hiding and
 * Hidden. Show calls Init, which creates the object if there is no live view, and then shows it at
 * once or starts ShowRoutine; Hide starts HideRoutine, and each stops the other's routine. View
 * and handler call each other's Show and Hide, so the status changes before the view is called,
 * and the nested call finds nothing left to do. The routines test the status again after
 * callbacks, which may have changed it.
 */
namespace Kiro.Game;

/// <summary>
/// A screen's controller: it makes the screen's object on the first show, and runs its status and its animations.
/// </summary>
public class GUIHandlerBase : Component
{
    private const string RootName = "GUIRoot";
    /// <summary>
    /// Seconds between deactivating and destroying a screen whose hideAction is Destroy.
    /// </summary>
    private const float DestroyDelay = 0.2f;

    private const string ShowClipName = "showAnimClip";
    private const string HideClipName = "hideAnimClip";

    /// <summary>Holds one view and one canvas.</summary>
    public Template? guiTemplateObj;
    public bool processBackKey = true;

    /// <summary>The name that the back key test knows the screen by.</summary>
    public string guiName = "";
    public Camera? guiCamera;
    public GUIHideAction hideAction;

    private SceneObject? rootGUI;
    private Routine? showingGUI;
    private Routine? hiddingGUI;

    public event Action? onBeginShowing;

    public event Action? onEndShowing;

    public event Action? onBeginHidding;

    public event Action? onEndHidding;

    public GUIStatus status { get; private set; }

    public SceneObject? guiObject { get; private set; }

    public GUIBase? gui { get; private set; }

    public Canvas? guiCanvas { get; private set; }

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

    public bool IsShowed() => status == GUIStatus.Showed;

    /// <summary>
    /// Gives null for a view that has been destroyed or is of another type.
    /// </summary>
    public T? GetGUI<T>()
        where T : GUIBase => gui is { IsLive: true } ? gui as T : null;

    /// <summary>
    /// False only when an exception reaches this method. InitExc turns its own failures into null,
    /// and the result is then true with the status still Invalid, so callers go by the status.
    /// </summary>
    public bool Init()
    {
        // The status outlives a view that was destroyed from elsewhere, so the view itself is
        // tested too.
        if (status > GUIStatus.Invalid && gui is { IsLive: true })
        {
            return true;
        }

        try
        {
            status = GUIStatus.Invalid;
            guiObject = InitExc();
            if (guiObject is not null)
            {
                // Needs the view and the canvas that InitExc has set: clips go to the view's
                // player, and the resting poses must be read before an animation moves the
                // elements.
                PrepareAnimation(guiCanvas ?? throw new InvalidOperationException("The template holds no canvas."));
                status = GUIStatus.Ready;
            }

            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"Init GUI panel - Init {GetType().Name}Exception - {exception}");
            // Removes the half-built copy, so that it does not stay in the scene and the next call
            // starts over.
            guiObject?.DestroyNow();
            guiObject = null;
            return false;
        }
    }

    /// <summary>Builds the screen ahead of its first showing, hidden, so that the frame that shows it has less to do.</summary>
    public SceneObject? Prebuild()
    {
        // A screen that is already built is returned as it stands, shown or not.
        if (status == GUIStatus.Invalid && Init())
        {
            guiObject?.SetActive(false);
        }

        return guiObject;
    }

    public virtual SceneObject? InitExc()
    {
        try
        {
            // Handlers share one root: the first to need it creates it, and the others find it by
            // name.
            rootGUI = rootGUI is { IsLive: true } ? rootGUI : Scene.FindByName(RootName) ?? new SceneObject(RootName);
            var copy = (guiTemplateObj ?? throw new InvalidOperationException("The screen has no template."))
                .Instantiate(rootGUI);
            gui = copy.GetBelow<GUIBase>();
            // OnEnable may have run while there was no view yet, so the new one is bound here.
            BindView();
            guiCanvas = copy.GetBelow<Canvas>();
            guiCanvas?.Camera = guiCamera;
            return copy;
        }
        catch (Exception exception)
        {
            Log.Error($"Error:{exception.Message}");
            return null;
        }
    }

    public virtual bool Show(params object?[] parameters)
    {
        // Does nothing for a live view. A destroyed one is rebuilt, which puts the status back to
        // Ready for the switch.
        Init();
        switch (status)
        {
            case GUIStatus.Invalid:
                Log.Info("Invalid status!");
                return false;
            // Also ends the nested call: BeginShowing calls the view's Show, which calls this
            // method again.
            case GUIStatus.Showing or GUIStatus.Showed:
                return true;
            case GUIStatus.Ready or GUIStatus.Hidden when guiAnimType == GUIAnimationType.None:
                // Has to precede BeginShowing, or the nested call would start a second showing.
                status = GUIStatus.Showed;
                hiddingGUI?.Stop();
                BeginShowing(parameters);
                onEndShowing?.Invoke();
                return true;
            default:
                // A screen caught in Hiding comes here whatever its animation type. Its hide
                // routine is stopped so that it cannot deactivate the object under the new
                // showing.
                status = GUIStatus.Showing;
                hiddingGUI?.Stop();
                showingGUI = StartRoutine(ShowRoutine(parameters));
                return true;
        }
    }

    public virtual void Hide(params object?[] parameters)
    {
        // Ends the nested call as well: HideRoutine calls the view's Hide, which comes back here
        // with the status already Hiding.
        if (guiObject is not { IsLive: true } || status is GUIStatus.Hiding or GUIStatus.Hidden)
        {
            return;
        }

        if (status == GUIStatus.Invalid)
        {
            Log.Info("Invalid status!");
            return;
        }

        status = GUIStatus.Hiding;
        // Left running, the show routine would go on posing the elements during the hiding.
        showingGUI?.Stop();
        hiddingGUI = StartRoutine(HideRoutine(parameters));
    }

    protected override void OnEnable() => BindView();

    private void BindView()
    {
        if (gui is not null)
        {
            gui.handler = this;
            // Assigning instead of adding keeps one call per event however often the view is
            // bound. It also replaces other subscribers, each time the handler is enabled.
            onBeginShowing = gui.OnBeginShowing;
            onEndShowing = gui.OnEndShowing;
            onBeginHidding = gui.OnBeginHidding;
            onEndHidding = gui.OnEndHidding;
        }
    }

    private void BeginShowing(object?[] parameters)
    {
        // The last hiding turned input off. The canvas is there because Init does not reach Ready
        // without one.
        guiCanvas!.TakesInput = true;
        guiObject!.SetActive(true);
        gui?.Show(parameters);
        onBeginShowing?.Invoke();
    }

    private Steps ShowRoutine(object?[] parameters)
    {
        BeginShowing(parameters);
        // The array fixes the set of widgets before their begin events can change what lies below
        // the object.
        foreach (var widget in guiObject!.AllBelow<GUIAnimation>().Where(widget => widget.autoPlay).ToArray())
        {
            widget.PlayGUIAnimation();
        }

        // The view may have hidden the screen again from its own Show.
        if (status != GUIStatus.Showing || !CanAnimate(showAnim, showCurve))
        {
            yield break;
        }

        foreach (var wait in Animate(showAnim, showCurve, showAnimClip, ShowClipName))
        {
            yield return wait;
        }

        onEndShowing?.Invoke();
        // Listeners run while the status is still Showing, and one of them may hide the screen.
        // Writing Showed over Hiding would make HideRoutine give up half-way.
        if (status == GUIStatus.Showing)
        {
            status = GUIStatus.Showed;
        }
    }

    /// <summary>Any of the view's callbacks may show the screen again, and the hiding then ends where it stands.</summary>
    private Steps HideRoutine(object?[] parameters)
    {
        // A screen on its way out must not take a second press of the button that closed it.
        guiCanvas!.TakesInput = false;
        onBeginHidding?.Invoke();
        if (status != GUIStatus.Hiding || !CanAnimate(hideAnim, hideCurve))
        {
            yield break;
        }

        foreach (var wait in Animate(hideAnim, hideCurve, hideAnimClip, HideClipName))
        {
            yield return wait;
        }

        onEndHidding?.Invoke();
        if (status != GUIStatus.Hiding)
        {
            yield break;
        }

        // Running widgets get their end event and settle their pose before the object is
        // deactivated, so the next showing does not start from a pose in mid-animation. Widgets
        // that are not playing ignore the call.
        foreach (var widget in guiObject!.AllBelow<GUIAnimation>(includeInactive: true).ToArray())
        {
            widget.ForceEndAnim();
        }

        // selfHide is false when the hiding began at the handler. The view's Hide then sets it and
        // drops its back key callback, and its call back into this handler returns at once.
        if (gui is { selfHide: false })
        {
            gui.Hide(parameters);
        }

        if (status != GUIStatus.Hiding)
        {
            yield break;
        }

        guiObject.SetActive(false);
        // Set before the delay below, so that a Show during the delay is taken as one from Hidden.
        status = GUIStatus.Hidden;
        if (hideAction == GUIHideAction.Destroy)
        {
            // Part of the hide routine, so that showing the screen again in the meantime calls it off.
            yield return Wait.Seconds(DestroyDelay);
            // Clearing the references and the status makes the next Show build a new copy from the
            // template.
            guiObject.Destroy();
            (guiObject, gui, guiCanvas, status) = (null, null, null, GUIStatus.Invalid);
        }
    }

    /// <summary>
    /// Takes direct children only. Their order is what pairs them with the recorded poses.
    /// </summary>
    private static List<SceneObject> ElementsOf(Canvas canvas) => [.. canvas.Owner.Children.Where(child => child.HasRect)];

    private static bool CanAnimate(GUIAnimShowHide kind, Curve curve) => kind == GUIAnimShowHide.Direct || curve.Keys.Count >= 2;

    private void PrepareAnimation(Canvas canvas)
    {
        var elements = ElementsOf(canvas);
        oPosition = elements.ConvertAll(element => element.LocalPosition);
        oEulerAngles = elements.ConvertAll(element => element.LocalAngles);
        oScale = elements.ConvertAll(element => element.LocalScale);
        // The names are the ones the routines hand to Animate, which plays a clip by name.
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
        if (guiAnimType == GUIAnimationType.AnimationClip && clip is not null && gui?.animController is { } player)
        {
            player.Clip = clip;
            player.Play(clipName);
            return [Wait.Seconds(clip.Length)];
        }

        // With no animation type, or with a clip or player missing, the empty list lets the
        // routine go on without a wait.
        return guiAnimType == GUIAnimationType.Scripting ? AnimateElements(kind, curve) : [];
    }

    private IEnumerable<Wait> AnimateElements(GUIAnimShowHide kind, Curve curve)
    {
        var elements = ElementsOf(guiCanvas!);
        if (elements.Count != oPosition.Count)
        {
            yield break;
        }

        var start = Clock.Time;
        // Direct skips the loop and goes straight to the resting pose.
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
        var shift = kind switch
        {
            GUIAnimShowHide.MoveHorizontal => Vector3.UnitX * Screen.Width,
            GUIAnimShowHide.MoveVertical => Vector3.UnitY * Screen.Height,
            _ => Vector3.Zero,
        };
        // The switch binds tighter than the multiplication, so the chosen axis is scaled by 90,
        // and an amount of 0.5 turns by 45.
        var turn = 90 * kind switch
        {
            GUIAnimShowHide.RotateX => Vector3.UnitX,
            GUIAnimShowHide.RotateY => Vector3.UnitY,
            GUIAnimShowHide.RotateZ => Vector3.UnitZ,
            _ => Vector3.Zero,
        };
        for (var i = 0; i < elements.Count; i++)
        {
            // Set from the recorded pose and not from the current one, so late or repeated steps
            // do not drift. Direct with an amount of 0 gives no shift, no turn and a factor of 1,
            // which is exactly the resting pose.
            elements[i].LocalPosition = oPosition[i] + (shift * amount);
            elements[i].LocalAngles = oEulerAngles[i] + (turn * amount);
            elements[i].LocalScale = oScale[i] * (kind == GUIAnimShowHide.Zoom ? amount : 1);
        }
    }
}
