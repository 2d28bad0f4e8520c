/*
 * Builds the message dialog and wires its buttons to UIDialog, which fills in the texts at each
 * showing.
 */
namespace Kiro.Game;

/// <summary>The template of the message dialog.</summary>
public static class MessageScreen
{
    public static void Build(SceneObject root)
    {
        var view = root.AsScreen<UIDialog>(ScreenOrder.Dialog);
        var (body, title, close) = root.Dialog("Notice", 900, 800, view.OnCloseClick, Hue.Violet);
        (view.titleTxt, view.closeBtn) = (title, close!);

        body.Icon(Icons.Info, 0, 200, 150).Owner.Sways(7);
        view.contentTxt = body.Paragraph("", Lettering.Body(50), 0, -15, 770, 230);
        view.okBtn = body.TextButton("OK", Hue.Yellow, view.OnOKClick, 0, -235, 360);
        // This position also places OK: UIDialog mirrors its x, so -195 here puts OK at 195 when
        // both show.
        view.cancelBtn = body.TextButton("Cancel", Hue.Grey, view.OnCancelClick, -195, -235, 360);
        view.cancelBtn.Owner.Hidden();
    }
}
