/*
 * Draws a centred modal window while windowOpen is true; either answer closes it, and only Yes
 * requests the permission first. AudioSourceMic asks for this component with GetOrAdd at each
 * draw, so a dialog once closed stays closed.
 */
namespace Kiro.DevTools;

/// <summary>Says why the microphone is wanted, and offers to ask for it again.</summary>
public sealed class PermissionsRationaleDialog : Component
{
    private const int kDialogWidth = 300;
    private const int kDialogHeight = 100;

    public bool windowOpen = true;

    protected override void OnGui()
    {
        if (windowOpen)
        {
            var area = new Rect((Gui.Width - kDialogWidth) / 2, (Gui.Height - kDialogHeight) / 2, kDialogWidth, kDialogHeight);
            Gui.Window(0, area, FillWindow, "Permissions Request Dialog", isModal: true);
        }
    }

    /// <summary>
    /// Positions count from the window's corner: the right button ends at 290, 10 short of the
    /// width.
    /// </summary>
    private void FillWindow()
    {
        Gui.Label(new Rect(10, 20, 280, 50), "Please let me use the microphone.");
        if (Gui.Button(new Rect(10, 70, 100, 20), "No"))
        {
            windowOpen = false;
        }

        if (Gui.Button(new Rect(190, 70, 100, 20), "Yes"))
        {
            Permissions.Request(Permissions.RecordAudio);
            windowOpen = false;
        }
    }
}
