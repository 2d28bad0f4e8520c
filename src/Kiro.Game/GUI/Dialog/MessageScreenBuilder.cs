/*
 * Lays out the message dialog with empty content and connects its three buttons to UIDialog, whose
 * Show sets the texts.
 */
namespace Kiro.Game;

/// <summary>The template of the message dialog.</summary>
public static class MessageScreenBuilder
{
    public static void Build(SceneObject root)
    {
        var view = root.AsScreen<UIDialog>(ScreenOrder.Dialog);
        var (body, title, close) = root.Dialog("Notice", width: 900, height: 800, view.OnCloseClick, Hue.Violet);
        (view.titleTxt, view.closeBtn) = (title, close!);

        body.Icon(Icons.Info, x: 0, y: 200, width: 150).Owner.Sways(7);
        view.contentTxt = body.Paragraph("", Lettering.Body(50), x: 0, y: -15, width: 770, height: 230);
        view.okBtn = body.TextButton("OK", Hue.Yellow, view.OnOKClick, x: 0, y: -235, width: 360);
        // UIDialog derives OK's place from this one, negating x to 195, or using 0 when OK is
        // alone.
        view.cancelBtn = body.TextButton("Cancel", Hue.Grey, view.OnCancelClick, x: -195, y: -235, width: 360);
        view.cancelBtn.Owner.Hidden();
    }
}
