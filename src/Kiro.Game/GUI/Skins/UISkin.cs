namespace Kiro.Game;

/// <summary>The skin shop: a page each for the player's character, the partner and the arrows.</summary>
public sealed class UISkin : GUIBase
{
    public const string PlayerPage = "BF";
    public const string PartnerPage = "GF";
    public const string ArrowPage = "AR";

    public override bool Show(params object?[] parameters)
    {
        GameTrackingManager.Funnel.OpenUISkin();
        return base.Show(parameters);
    }

    public override void Hide(params object?[] parameters)
    {
        GameTrackingManager.Funnel.CloseUISkin();
        base.Hide(parameters);
    }

    public void editorBinding_Close()
    {
        SoundManager.Instance.PlayCancelSound();
        GUIManager.instance.HideGUI(GUIName.GUI_UIUSkinHandler);
    }
}
