/*
 * Shows a tab's name as a title row; BindDetailRow calls InitMiniTabData for rows of the text
 * title kind.
 */
namespace Kiro.Game;

/// <summary>A title between the rows of a tab.</summary>
public sealed class UIMainMenuTabDetail : Component
{
    private const float TextOnlyWidth = 700;

    public Label txtTitleTab = null!;
    public Image imgIconTab = null!;
    public UiRect rtrBackground = null!;

    public void InitMiniTabData(string tabName)
    {
        txtTitleTab.Owner.SetActive(true);
        imgIconTab.Owner.SetActive(false);
        // Narrower than the plate is built, as the icon is hidden.
        rtrBackground.Width = TextOnlyWidth;
        txtTitleTab.Text = tabName;
    }
}
