namespace Kiro.Game;

/// <summary>The message dialog. While one is up, another is dropped.</summary>
public sealed class UIDialog : GUIBase
{
    public DialogType dialogType;
    public string? sTitle;
    public string? sContent;
    public Action? onOKAction;
    public Action? onCancelAction;
    public Action? onCloseAction;
    public Label titleTxt = null!;
    public Label contentTxt = null!;
    public Button okBtn = null!;
    public Button cancelBtn = null!;
    public Button closeBtn = null!;

    /// <summary>Opens it with an OK button. Every way out runs <paramref name="dismissed"/>; closing runs it twice.</summary>
    public static void Open(string title, string message, Action? dismissed = null) =>
        GUIManager.instance.ShowGUI(GUIName.GUI_UIDialogHandler, DialogType.OK, title, message, dismissed, dismissed, dismissed);

    public static void Notice(string message, Action? dismissed = null) => Open("Notice", message, dismissed);

    /// <summary>Takes the type, title, message and the OK, cancel and close actions. With fewer, the last ones stay.</summary>
    public override bool Show(params object?[] parameters)
    {
        if (parameters is [DialogType type, var title, var message, var ok, var cancel, var close, ..])
        {
            (dialogType, sTitle, sContent) = (type, (string?)title, (string?)message);
            (onOKAction, onCancelAction, onCloseAction) = ((Action?)ok, (Action?)cancel, (Action?)close);
            titleTxt.Text = sTitle ?? "";
            contentTxt.Text = sContent ?? "";
            ShowButtons(withCancel: type == DialogType.OKCancel);
        }

        return base.Show(parameters);
    }

    public void OnOKClick() => Answer(onOKAction);

    public void OnCancelClick() => Answer(onCancelAction);

    public void OnCloseClick()
    {
        onCloseAction?.Invoke();
        OnCancelClick();
    }

    private static void Answer(Action? action)
    {
        action?.Invoke();
        GUIManager.instance.HideGUI(GUIName.GUI_UIDialogHandler);
    }

    /// <summary>OK stands in the middle when it is alone, and opposite the cancel button otherwise.</summary>
    private void ShowButtons(bool withCancel)
    {
        var cancelAt = cancelBtn.Owner.Rect.AnchoredPosition;
        okBtn.Owner.Rect.AnchoredPosition = cancelAt with { X = withCancel ? -cancelAt.X : 0 };
        okBtn.Owner.SetActive(true);
        cancelBtn.Owner.SetActive(withCancel);
    }
}
