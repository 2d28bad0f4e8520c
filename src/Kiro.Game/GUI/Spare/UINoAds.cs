namespace Kiro.Game;

/// <summary>The no-ads offer. Nothing in the game opens it.</summary>
public sealed class UINoAds : GUIBase
{
    public SceneObject[] globalUIGroup = [];
    public SceneObject[] noSubscriptionUIGroup = [];

    public void OnClickCloseBtn() => Hide();

    public override void OnBackKeyAndroid() => Hide();
}
