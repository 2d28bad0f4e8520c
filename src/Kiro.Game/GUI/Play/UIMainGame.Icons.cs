namespace Kiro.Game;

public sealed partial class UIMainGame
{
    private const float EnemyIconX = -75;
    private const float PlayerIconX = 25;

    /// <summary>Rides on the battle bar.</summary>
    public SceneObject m_iconHolder = null!;

    private Template? enemyIcon;
    private Template? playerIcon;
    private SceneObject? m_enemyIcon;
    private SceneObject? m_playerIcon;

    /// <summary>Replaces the two icons, which face each other. A missing template leaves its place empty.</summary>
    public void InitCharIcon(Template? enemyIcon, Template? playerIcon)
    {
        m_iconHolder.DestroyChildren();
        m_enemyIcon = PlaceIcon(enemyIcon, EnemyIconX, mirrored: false);
        m_playerIcon = PlaceIcon(playerIcon, PlayerIconX, mirrored: true);
    }

    /// <summary>Switches each icon's look by how near the bar is to its ends.</summary>
    public void UpdateCharIcon()
    {
        m_playerIcon?.GetBelow<nv_StateVisualToggle>()?.SetState(battleProcess.Value < battleProcess.Max - 1);
        m_enemyIcon?.GetBelow<nv_StateVisualToggle>()?.SetState(battleProcess.Value < battleProcess.Min + 1);
    }

    public void ClearIcon()
    {
        m_enemyIcon?.Destroy();
        m_playerIcon?.Destroy();
        (m_enemyIcon, m_playerIcon) = (null, null);
    }

    private SceneObject? PlaceIcon(Template? template, float x, bool mirrored)
    {
        var icon = template?.Instantiate(m_iconHolder).At(x, 0);
        icon?.LocalScale *= new Vector3(mirrored ? -1 : 1, 1, 1);
        icon?.GetBelow<IconCharacterController>()?.InitAnimation();
        return icon;
    }
}
