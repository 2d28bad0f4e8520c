/*
 * Drives the pose of its owner, or the text of a label, from a curve sampled over time.
 * PlayGUIAnimation records the starting pose, works out the travel in Aim and hands over to one of
 * two drivers, OnLateFrame or the PlayInSteps routine. Either driver calls Step, which draws a
 * moment of the cycle through Apply, closes finished cycles and raises the events. When the last
 * cycle is over, or ForceEndAnim cuts the run short, Settle restores or keeps the pose.
 */
using System.Globalization;

namespace Kiro.Game;

/// <summary>Moves, turns, scales, blinks or counts up one widget along a curve: once, several times or in a loop.</summary>
public sealed class GUIAnimation : Component
{
    /// <summary>Game seconds between the steps of an animation that runs as a routine.</summary>
    public const float StepSeconds = 0.02f;

    /// <summary>Its screen starts it when it shows.</summary>
    public bool autoPlay;
    public GUIAnimType animType;
    public float moveDistance;
    public Vector3 moveTo;
    public float rotAngle;
    /// <summary>
    /// Multiplied by one plus the curve value: at 2, a curve value of 0.5 gives three times the
    /// recorded scale.
    /// </summary>
    public float zoomScale;

    /// <summary>The share of a cycle during which a blinking widget is visible.</summary>
    public float showingPercent;
    public int fromInt;
    public int toInt;
    public float fromFloat;
    public float toFloat;
    public Label? textBox;
    public Curve animCurve = new();
    public GUIAnimPlayType playType;
    /// <summary>
    /// Read only for Several. With zero or less, the first step settles without drawing a cycle.
    /// </summary>
    public int loopCount;
    public bool isReverseAnim;
    public bool isResetPos;

    /// <summary>Steps as a routine instead of on every late frame.</summary>
    public bool isPlayRoutine;

    /// <summary>
    /// The pose that steps are measured from. It stays fixed through all the cycles of a run, so
    /// rounding does not add up.
    /// </summary>
    private Vector3 oPosition;
    private Vector3 oEulerAngles;
    private Vector3 oScale;
    private Vector3 move;
    private Vector3 rot;
    /// <summary>
    /// Cycles left, the current one included. Loop holds it at 1.
    /// </summary>
    private int playCount;
    private bool updateAnim;
    private Routine? routine;

    // One cycle: its length, when it began, and how far it has got.
    private float auCurveTime;
    private double auStartTime;
    private float auRunTime;

    public event Action? AnimationBeginEvent;

    public event Action? AnimationEndEvent;

    public bool IsPlaying => updateAnim || routine is { IsRunning: true };

    /// <summary>
    /// Up to three leading bools replace <see cref="isReverseAnim"/>, <see cref="isResetPos"/> and <see cref="isPlayRoutine"/>.
    /// </summary>
    public void PlayGUIAnimation(params object?[] parameters)
    {
        // Each place is checked by itself, so a value that is null or not a bool leaves its flag
        // as it was.
        isReverseAnim = parameters is [bool reverse, ..] ? reverse : isReverseAnim;
        isResetPos = parameters is [_, bool reset, ..] ? reset : isResetPos;
        isPlayRoutine = parameters is [_, _, bool asRoutine, ..] ? asRoutine : isPlayRoutine;
        RecordPose();
        // Both drivers stop before the checks below, so a call with no type or with fewer than two
        // keys still ends the earlier run, without an end event.
        Halt();
        if (animType == GUIAnimType.None || animCurve.Keys.Count < 2)
        {
            return;
        }

        AnimationBeginEvent?.Invoke();
        // Follows the begin event, so a distance, target or loop count that a listener sets there
        // still counts for this run.
        Aim();
        playCount = playType == GUIAnimPlayType.Several ? loopCount : 1;
        auCurveTime = isPlayRoutine ? animCurve.Duration : animCurve.Keys[^1].Time;
        (auStartTime, auRunTime) = (Clock.Time, 0);
        if (isPlayRoutine)
        {
            routine = StartRoutine(PlayInSteps());
        }
        else
        {
            updateAnim = true;
            // Draws the first moment now instead of at the next late frame.
            OnLateFrame();
        }
    }

    /// <summary>Plays towards <paramref name="dest"/>; nothing plays if that is not what <paramref name="type"/> takes.</summary>
    public void PlayGUIAnimation(GUIAnimType type, object? dest, params object?[] parameters)
    {
        animType = type;
        // The boxed type must match exactly: an int 100 given as a distance fits no case, and
        // nothing plays. The scroll types take only their label here; the numbers come from the
        // from and to fields.
        switch (type, dest)
        {
            case (GUIAnimType.MoveHorizontal or GUIAnimType.MoveVertical, float distance):
                moveDistance = distance;
                break;
            case (GUIAnimType.MoveToWorldPos or GUIAnimType.MoveToLocalPos, Vector3 point):
                moveTo = point;
                break;
            case (GUIAnimType.RotateX or GUIAnimType.RotateY or GUIAnimType.RotateZ, float angle):
                rotAngle = angle;
                break;
            case (GUIAnimType.Zoom, float scale):
                zoomScale = scale;
                break;
            case (GUIAnimType.Blink, float share):
                showingPercent = share;
                break;
            case (GUIAnimType.ScrollInt or GUIAnimType.ScrollFloat, Label label):
                textBox = label;
                break;
            default:
                return;
        }

        PlayGUIAnimation(parameters);
    }

    public void ForceEndAnim()
    {
        if (!IsPlaying)
        {
            return;
        }

        Halt();
        // Here listeners hear of the end before the final pose is set; in Step they hear of it
        // afterwards.
        AnimationEndEvent?.Invoke();
        playCount = 0;
        ApplyEndOfCycle();
        Settle();
    }

    protected override void OnLateFrame()
    {
        if (updateAnim && !Step())
        {
            updateAnim = false;
        }
    }

    private Steps PlayInSteps()
    {
        while (true)
        {
            // A cycle that has just ended is followed by the next within the same step.
            var cycleEnds = auRunTime >= auCurveTime;
            // cycleEnds had to be read first, because Step sets the run time back to zero when it
            // closes a cycle.
            if (!Step() || (cycleEnds && !Step()))
            {
                yield break;
            }

            yield return Wait.Seconds(StepSeconds);
        }
    }

    /// <summary>One update; false when the animation is over.</summary>
    private bool Step()
    {
        // Draws the time that the previous step measured, then measures again. With a cycle of
        // 0.05 seconds and steps at 0, 0.02, 0.04, 0.06 and 0.08, the times drawn are 0, 0, 0.02
        // and 0.04, and the step at 0.08 closes the cycle.
        if (playCount > 0 && auRunTime < auCurveTime)
        {
            Apply(isReverseAnim ? auCurveTime - auRunTime : auRunTime);
            auRunTime = (float)(Clock.Time - auStartTime);
        }
        else if (playCount > 0)
        {
            ApplyEndOfCycle();
            // Each cycle has its own pair of events: with a loopCount of 3 the end event comes
            // three times, and the begin event twice from here after the one from
            // PlayGUIAnimation. Loop takes nothing off, so it runs until stopped.
            playCount -= playType == GUIAnimPlayType.Loop ? 0 : 1;
            (auStartTime, auRunTime) = (Clock.Time, 0);
            AnimationEndEvent?.Invoke();
            if (playCount > 0)
            {
                AnimationBeginEvent?.Invoke();
            }
        }

        if (playCount <= 0)
        {
            Settle();
        }

        return playCount > 0;
    }

    private void Aim()
    {
        // The travel at a curve value of 1, worked out once per run. A widget at local x = 10 sent
        // to local x = 30 gets a move of 20, so a curve value of 0.5 puts it at 20.
        move = animType switch
        {
            GUIAnimType.MoveHorizontal => Vector3.UnitX * moveDistance,
            GUIAnimType.MoveVertical => Vector3.UnitY * moveDistance,
            GUIAnimType.MoveToWorldPos => Owner.ToLocal(moveTo),
            GUIAnimType.MoveToLocalPos => moveTo - Owner.LocalPosition,
            _ => Vector3.Zero,
        };
        rot = rotAngle * animType switch
        {
            GUIAnimType.RotateX => Vector3.UnitX,
            GUIAnimType.RotateY => Vector3.UnitY,
            GUIAnimType.RotateZ => Vector3.UnitZ,
            _ => Vector3.Zero,
        };
    }

    private void Apply(float curveTime)
    {
        var c = animCurve.Evaluate(curveTime);
        // The range cases follow the declaration order of GUIAnimType, so a new member placed
        // among the moves or the turns is treated as one of them.
        switch (animType)
        {
            case >= GUIAnimType.MoveHorizontal and <= GUIAnimType.MoveToLocalPos:
                Owner.LocalPosition = oPosition + (move * c);
                break;
            case >= GUIAnimType.RotateX and <= GUIAnimType.RotateZ:
                Owner.LocalAngles = oEulerAngles + (rot * c);
                break;
            case GUIAnimType.Zoom:
                Owner.LocalScale = oScale * zoomScale * (1 + c);
                break;
            case GUIAnimType.Blink:
                // Goes by the run time and not the curve, so reversing acts only in ShowBlink.
                // With a cycle of 2 seconds and a share of 0.25, the first half second counts as
                // lit.
                ShowBlink(auRunTime < auCurveTime * showingPercent);
                break;
            case GUIAnimType.ScrollInt:
                // Subtracting as double keeps a span wider than an int from overflowing, and long
                // leaves room for a curve that goes past 1. From 0 to 10, a curve value of 0.25
                // gives 2.5, which Math.Round takes to the even 2.
                ShowNumber((long)Math.Round(fromInt + (c * ((double)toInt - fromInt))));
                break;
            case GUIAnimType.ScrollFloat:
                ShowNumber(fromFloat + (c * (toFloat - fromFloat)));
                break;
        }
    }

    private void ApplyEndOfCycle()
    {
        switch (animType)
        {
            case GUIAnimType.Blink:
                ShowBlink(true);
                break;
            case GUIAnimType.ScrollInt:
                // Lands exactly on the target number even if the curve's last value is not 1.
                ShowNumber(isReverseAnim ? fromInt : toInt);
                break;
            case GUIAnimType.ScrollFloat:
                ShowNumber(isReverseAnim ? fromFloat : toFloat);
                break;
            default:
                // The last moment drawn can fall short of the cycle's end, so the end of the curve
                // is drawn explicitly.
                Apply(isReverseAnim ? 0 : auCurveTime);
                break;
        }
    }

    private void Settle()
    {
        // Blinking restores the scale whatever isResetPos says, since a reversed blink ends at
        // zero. Scrolled text is left as it stands.
        switch (animType)
        {
            case >= GUIAnimType.MoveHorizontal and <= GUIAnimType.MoveToLocalPos when isResetPos:
                Owner.LocalPosition = oPosition;
                break;
            case >= GUIAnimType.RotateX and <= GUIAnimType.RotateZ when isResetPos:
                Owner.LocalAngles = oEulerAngles;
                break;
            case GUIAnimType.Zoom when isResetPos:
            case GUIAnimType.Blink:
                Owner.LocalScale = oScale;
                break;
        }

        RecordPose();
    }

    /// <summary>
    /// Reversing swaps the lit and dark shares. Dark is a scale of zero, so the object stays
    /// active.
    /// </summary>
    private void ShowBlink(bool lit) => Owner.LocalScale = lit != isReverseAnim ? oScale : Vector3.Zero;

    private void ShowNumber(IFormattable number) => textBox?.Text = number.ToString(null, CultureInfo.CurrentCulture);

    private void RecordPose() => (oPosition, oEulerAngles, oScale) = (Owner.LocalPosition, Owner.LocalAngles, Owner.LocalScale);

    /// <summary>
    /// Stops whichever driver is running but leaves the pose and raises no event; both are up to
    /// the caller.
    /// </summary>
    private void Halt()
    {
        updateAnim = false;
        routine?.Stop();
    }
}
