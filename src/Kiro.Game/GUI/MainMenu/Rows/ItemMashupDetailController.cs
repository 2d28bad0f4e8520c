namespace Kiro.Game;

/// <summary>A song row of the mashup tab.</summary>
public sealed class ItemMashupDetailController : Component
{
    public UIMainMenuItemDetail Item = null!;
    public ClipPlayer m_transitionInAnim = null!;
}
