namespace Kiro.Game;

/// <summary>
/// A main menu in the colours of the current theme, whose buttons switch between views of one scene.
/// No scene places it.
/// </summary>
public sealed class MainMenuView : Component
{
    public nv_UIViewManager m_viewManager = null!;
    public nv_DBTheme m_themeManager = null!;
    public Image m_background = null!;
    public Label? m_highscoreText;

    public event Action? sig_OnStartGame;

    /// <summary>A missing theme leaves the colour as it is.</summary>
    public void OnThemeChanged(ThemePack? pack) => m_background.Color = pack?.m_MainBackground ?? m_background.Color;

    public void OnButton_Song() => m_viewManager.SwitchView(ViewName.SongView);

    public void OnButton_Skin() => m_viewManager.SwitchView(ViewName.SkinShopView);

    public void OnButton_Setting()
    {
        SoundManager.instance.PlayClickButtonSound();
        GUIManager.instance.ShowGUI(GUIName.GUI_UISettingsHandler);
    }

    public void OnButton_StartGame() => sig_OnStartGame?.Invoke();

    protected override void OnCreate()
    {
        OnThemeChanged(m_themeManager.GetCurrentTheme());
        m_themeManager.sig_OnThemeChanged += OnThemeChanged;
    }

    protected override void OnDestroy() => m_themeManager.sig_OnThemeChanged -= OnThemeChanged;
}
