namespace Kiro.Game;

/// <summary>Fades the graphic that it is given.</summary>
public sealed class TweenAlpha : AlphaTween
{
    public Graphic? itemUI;

    /// <summary>The graphics below fade in proportion to the alpha they had when first met.</summary>
    public bool KeepBeginAlpha;

    /// <summary>The graphics below are left alone.</summary>
    public bool DontSetChild;

    private readonly Dictionary<Graphic, float> dicAlpha = [];

    protected override Graphic? TargetGraphic => itemUI;

    protected override void FadeBelow(Graphic graphic, float alpha)
    {
        if (DontSetChild)
        {
            return;
        }

        foreach (var child in graphic.Owner.AllBelow<Graphic>(FindInActive).Where(child => child != graphic))
        {
            dicAlpha.TryAdd(child, child.Alpha);
            child.Alpha = KeepBeginAlpha ? alpha * dicAlpha[child] : alpha;
        }
    }
}
