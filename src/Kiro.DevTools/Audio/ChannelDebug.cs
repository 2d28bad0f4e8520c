/*
 * Tunes a spectrum effect while it runs: the row of buttons sets the channel and the slider the
 * sensitivity, both in inherited fields, and OnFrame makes theObject jump in size when IsOnBeat
 * holds. This class saves nothing, so the values in the bottom label have to be noted by hand.
 */
using System.Globalization;

namespace Kiro.DevTools;

/// <summary>Finds the bin and the sensitivity for a spectrum effect: pick them on screen, and watch an object pulse.</summary>
public sealed class ChannelDebug() : SpectrumEffect(4, 0.15f)
{
    private const int ChannelButtons = 40;

    private const string Advice =
        "USE THIS TOOL TO SETUP THE COMPONENTS VARS : AUDIO CHANNEL / AUDIO SENSIBILITY "
        + "(Usually, only channels 0 => 20 are useful)";

    private static readonly GuiStyle NarrowButton = GuiStyle.Button with { FontSize = 9 };

    public SceneObject theObject = null!;
    public float scalefactor = 2;
    public float lerpTime = 5;

    private int currentChannel = 4;
    private Vector3 oldLocalScale;

    protected override void OnFirstFrame() => (oldLocalScale, currentChannel) = (theObject.LocalScale, audioChannel);

    protected override void OnFrame()
    {
        // The range is tested first, so IsOnBeat is not read for a channel outside the bins.
        var isLoud = audioChannel is >= 0 and < SpectrumKernel.BinCount && IsOnBeat;
        // A beat starts from scalefactor as an absolute size, not a multiple of the resting one.
        // With rest 1, factor 2 and a step of 0.1, a beat gives 1.9 and the next quiet frame 1.81.
        theObject.LocalScale =
            Vector3.Lerp(isLoud ? new Vector3(scalefactor) : theObject.LocalScale, oldLocalScale, Step(lerpTime));
    }

    protected override void OnGui()
    {
        var (width, height) = (Gui.Width, Gui.Height);
        Gui.Box(new Rect(10, 10, width - 20, 25), Advice);
        PickChannel(width / ChannelButtons, height - 100);

        Gui.BackgroundColor = Color.Black;
        audioSensibility = Gui.HorizontalSlider(new Rect(15, height - 60, width - 30, 40), audioSensibility, 0, 1);

        Gui.BackgroundColor = Color.White;
        // A button of no height serves as a line that rises with the sensitivity, and its click is
        // ignored: at height 1100 it lies at 831 for 0 and at 681 for 0.15.
        Gui.Button(new Rect(10, height - (height / 4) + 6 + (audioSensibility * (height / -1.1f)), width - 20, 0), "");

        Gui.BackgroundColor = Color.Black;
        Gui.Box(new Rect(10, height - 30, width - 20, 25), string.Create(
            CultureInfo.InvariantCulture,
            $"AUDIO CHANNEL = {currentChannel} /  AROUND AUDIO SENSIBILITY VALUE = {audioSensibility}"));
    }

    private void PickChannel(int buttonWidth, int top)
    {
        for (var i = 0; i < ChannelButtons; i++)
        {
            Gui.Color = i == currentChannel ? new Color(1, 0, 0) : Color.White;
            if (Gui.Button(new Rect((i * buttonWidth) + 12, top, buttonWidth, 25), $"{i}", NarrowButton))
            {
                currentChannel = audioChannel = i;
            }
        }

        Gui.Color = Color.White;
    }
}
