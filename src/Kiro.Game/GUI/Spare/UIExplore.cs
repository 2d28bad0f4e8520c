namespace Kiro.Game;

/// <summary>The explore page. Nothing in the game opens it: it has no screen index.</summary>
public sealed class UIExplore : GUIBase
{
    /// <summary>Takes no notice of the back key.</summary>
    protected override void OnFrame()
    {
    }
}
