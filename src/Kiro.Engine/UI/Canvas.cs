namespace Kiro.Engine;

/// <summary>
/// A sheet of UI that fills the screen. One unit is a screen pixel, and its object stands in the middle of the screen.
/// Canvases do not nest.
/// </summary>
public sealed class Canvas : View
{
    /// <summary>The camera that the canvas belongs to. A canvas fills the screen whatever that camera sees.</summary>
    public Camera? Camera { get; set; }

    /// <summary>When false, presses on the canvas go nowhere: neither to its controls nor to what is behind it.</summary>
    public bool TakesInput { get; set; } = true;

    internal override void Render(Painter painter) => Draw(Owner, painter, Matrix3x2.CreateTranslation(Screen.Size / 2), 1);

    protected internal override void OnCreate() => Owner.Rect.Size = Screen.Size;

    private static void Draw(SceneObject node, Painter painter, Matrix3x2 view, float opacity)
    {
        opacity *= node.Opacity;
        if (!node.IsActive || opacity <= 0)
        {
            return;
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Drawable { IsRunning: true } drawable)
            {
                painter.Draw(drawable, view, opacity);
            }
        }

        var mask = node.Get<Mask>();
        if (mask is not null)
        {
            painter.Enter(node, view);
            painter.PushClip(node.Rect.Bounds, mask.CornerRadius);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            Draw(node.Children[i], painter, view, opacity);
        }

        if (mask is not null)
        {
            painter.PopClip();
        }
    }
}
