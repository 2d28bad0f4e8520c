namespace Kiro.Engine;

/// <summary>
/// An immediate-mode GUI for developers' tools, to be called from <see cref="Component.OnGui"/>. It lies over everything else.
/// Rectangles run downwards from the top left, in units of two screen pixels.
/// </summary>
public static class Gui
{
    private const float TitleHeight = 20;
    private const float ThumbSize = 14;

    public static int Width => (int)(Screen.Size.X / GuiSheet.Scale);

    public static int Height => (int)(Screen.Size.Y / GuiSheet.Scale);

    /// <summary>Tints all that follows. Like the three below, it starts afresh for each component.</summary>
    public static ref Color Color => ref Sheet.Pen.Color;

    public static ref Color BackgroundColor => ref Sheet.Pen.Background;

    public static ref Color TextColor => ref Sheet.Pen.Text;

    /// <summary>While false, controls are drawn faint and do not answer.</summary>
    public static ref bool Enabled => ref Sheet.Pen.Enabled;

    internal static GuiSheet Sheet => World.Current.Gui;

    public static void Label(Rect area, string text, GuiStyle? style = null) => Sheet.Add(area, text, style ?? GuiStyle.Label);

    public static void Box(Rect area, string text = "", GuiStyle? style = null) => Sheet.Add(area, text, style ?? GuiStyle.Box);

    /// <summary>True in the frame in which it is clicked.</summary>
    public static bool Button(Rect area, string text, GuiStyle? style = null)
    {
        var isPressed = Sheet.IsGripped(area) && area.Contains(Sheet.Pointer);
        Sheet.Add(area, text, style ?? GuiStyle.Button, brightness: isPressed ? 0.7f : 1);
        return isPressed && Sheet.WasReleased;
    }

    /// <summary>Returns the value, moved if the slider is being dragged.</summary>
    public static float HorizontalSlider(Rect area, float value, float least, float most)
    {
        var travel = area.Width - ThumbSize;
        if (Sheet.IsGripped(area))
        {
            value = float.Lerp(least, most, Math.Clamp((Sheet.Pointer.X - area.X - ThumbSize / 2) / travel, 0, 1));
        }

        Box(area with { Y = area.Y + ThumbSize / 4, Height = ThumbSize / 2 }, style: GuiStyle.Button);
        var background = BackgroundColor;
        BackgroundColor = Color.White;
        var thumb = new Rect(area.X + travel * Math.Clamp((value - least) / (most - least), 0, 1), area.Y, ThumbSize, ThumbSize);
        Sheet.Add(thumb, "", GuiStyle.Button, brightness: 2);
        BackgroundColor = background;
        return value;
    }

    /// <summary>
    /// A box whose <paramref name="contents"/> are placed from its own top left. Returns where it has been dragged to.
    /// </summary>
    /// <param name="isModal">Controls outside the window stop answering.</param>
    public static Rect Window(int id, Rect area, Action contents, string title = "", bool isModal = false)
    {
        Box(area);
        Label(area with { Height = TitleHeight }, title, GuiStyle.Label with { Align = TextAlign.Center });
        return new Rect(area.Min + Sheet.InWindow(id, area, isModal, contents), area.Size);
    }

    /// <summary>Called by a window's contents: a press on this part of the window drags it.</summary>
    public static void DragWindow(Rect handle) => Sheet.DragWindow(handle);
}
