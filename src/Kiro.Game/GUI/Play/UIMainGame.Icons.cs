namespace Kiro.Game;

public sealed partial class UIMainGame
{
    private const float EnemyIconX = -75;
    private const float PlayerIconX = 25;

    /// <summary>Replaces the two icons, which face each other. A missing template leaves its place empty.</summary>
    public void InitCharIcon(Template? enemyIcon, Template? playerIcon)
    {
        m_iconHolder.DestroyChildren();
        m_enemyIcon = PlaceIcon(enemyIcon, EnemyIconX, mirrored: false);
        m_playerIcon = PlaceIcon(playerIcon, PlayerIconX, mirrored: true);

        // Both toggles are on while things go well for the player, which for the opponent is the losing face.
        if (FacesOf(m_enemyIcon) is { } faces)
        {
            (faces.m_on, faces.m_off) = (faces.m_off, faces.m_on);
        }

        UpdateCharIcon();
    }

    /// <summary>Gives the losing face to a singer whose end of the bar is nearly used up.</summary>
    public void UpdateCharIcon()
    {
        FacesOf(m_playerIcon)?.SetState(battleProcess.Value < battleProcess.Max - 1);
        FacesOf(m_enemyIcon)?.SetState(battleProcess.Value < battleProcess.Min + 1);
    }

    public void ClearIcon()
    {
        m_enemyIcon?.Destroy();
        m_playerIcon?.Destroy();
        (m_enemyIcon, m_playerIcon) = (null, null);
    }

    private static nv_StateVisualToggle? FacesOf(SceneObject? icon) => icon?.GetBelow<nv_StateVisualToggle>();

    private SceneObject? PlaceIcon(Template? template, float x, bool mirrored)
    {
        var icon = template?.Instantiate(m_iconHolder).At(x, 0);
        icon?.LocalScale *= new Vector3(mirrored ? -1 : 1, 1, 1);
        icon?.GetBelow<IconCharacterController>()?.InitAnimation();
        return icon;
    }
}
