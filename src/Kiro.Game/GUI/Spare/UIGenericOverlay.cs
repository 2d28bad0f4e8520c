namespace Kiro.Game;

/// <summary>A cover over the other screens. Nothing in the game opens it.</summary>
public sealed class UIGenericOverlay : GUIBase
{
    /// <summary>Takes no notice of the back key.</summary>
    protected override void OnFrame()
    {
    }
}
