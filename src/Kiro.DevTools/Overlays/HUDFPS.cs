/*
 * Counts frames and their time in OnFrame, and turns them into a rate in a routine that wakes
 * every frequency seconds. Show stores the rate as text and color, which OnGui draws in a window
 * until the next measurement. Each measurement resets both counters, so a rate covers only the
 * frames since the one before.
 */
using System.Globalization;

namespace Nivora.Utils;

/// <summary>A small window, which can be dragged, that shows the frame rate in green, yellow or red.</summary>
public sealed class HUDFPS : Component
{
    private const int MostDecimals = 10;

    public bool render;
    public Rect startRect = new(80, 40, 75, 50);
    public bool updateColor = true;
    public bool allowDrag = true;

    /// <summary>Seconds between two measurements.</summary>
    public float frequency = 0.5f;
    public int nbDecimal = 1;

    private float accum;
    private int frames;
    private GuiStyle? style;

    public Color color { get; private set; } = Color.White;

    /// <summary>Empty until there has been a frame to measure.</summary>
    public string sFPS { get; private set; } = "";

    protected override void OnFirstFrame() => StartRoutine(KeepMeasuring());

    protected override void OnFrame()
    {
        accum += Clock.Delta;
        frames++;
    }

    protected override void OnGui()
    {
        if (!render || sFPS.Length == 0)
        {
            return;
        }

        style ??= GuiStyle.Label with { TextColor = Color.White, Align = TextAlign.Center, FontSize = 60 };
        Gui.Color = updateColor ? color : Color.White;
        // The returned rectangle is kept so that a dragged window stays where it was put.
        startRect = Gui.Window(0, startRect, FillWindow);
    }

    private void FillWindow()
    {
        Gui.Label(new Rect(Vector2.Zero, startRect.Size), sFPS + " FPS\n", style);
        if (allowDrag)
        {
            Gui.DragWindow(new Rect(0, 0, Gui.Width, Gui.Height));
        }
    }

    private Steps KeepMeasuring()
    {
        while (true)
        {
            // No time has passed if no frame was counted, and dividing would give no usable
            // number; the last text then stays.
            if (accum > 0)
            {
                Show(frames / accum);
            }

            (accum, frames) = (0, 0);
            yield return Wait.Seconds(frequency);
        }
    }

    private void Show(float rate)
    {
        // The clamp keeps a negative nbDecimal from making an invalid format such as "F-1".
        sFPS = rate.ToString($"F{Math.Clamp(nbDecimal, 0, MostDecimals)}", CultureInfo.InvariantCulture);
        // For example, 15 frames in 0.5 seconds are 30 and green; exactly 10 is red.
        color = rate switch
        {
            >= 30 => new Color(0, 1, 0),
            > 10 => new Color(1, 0.92156863f, 0.015686275f),
            _ => new Color(1, 0, 0),
        };
    }
}
