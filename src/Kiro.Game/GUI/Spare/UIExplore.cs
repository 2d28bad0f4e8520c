namespace Kiro.Game;

/// <summary>The explore page. It has no screen index, so nothing opens it.</summary>
public sealed class UIExplore : GUIBase
{
    /// <summary>Takes no notice of the back key.</summary>
    protected override void OnFrame()
    {
    }
}
