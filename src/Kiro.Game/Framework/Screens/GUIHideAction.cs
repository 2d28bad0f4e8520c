namespace Kiro.Game;

/// <summary>What becomes of a screen's object once it is hidden.</summary>
public enum GUIHideAction
{
    Disable,
    Destroy,
}
