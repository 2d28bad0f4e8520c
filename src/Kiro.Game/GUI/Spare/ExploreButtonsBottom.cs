namespace Kiro.Game;

/// <summary>
/// Two buttons that switch between home and explore; that of the present mode cannot be pressed. No scene places it.
/// </summary>
public sealed class ExploreButtonsBottom : SingletonMono<ExploreButtonsBottom>
{
    private const int HomeMode = 0;
    private const int ExploreMode = 1;

    public Button btn_Home = null!;
    public Button btn_Explore = null!;

    public static void RefreshUI()
    {
        if (InstanceOrNone is { } buttons)
        {
            buttons.btn_Home.Interactable = GamePlayConstant.exploreMode != HomeMode;
            buttons.btn_Explore.Interactable = GamePlayConstant.exploreMode != ExploreMode;
        }
    }

    public void OnHomeButton() => SwitchTo(HomeMode);

    public void OnExploreButton() => SwitchTo(ExploreMode);

    protected override void OnFirstFrame() => RefreshUI();

    private static void SwitchTo(int mode)
    {
        GamePlayConstant.exploreMode = mode;
        RefreshUI();
    }
}
