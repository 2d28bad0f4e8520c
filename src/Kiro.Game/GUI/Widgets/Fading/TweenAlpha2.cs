namespace Kiro.Game;

/// <summary>Fades the graphic on its own object, with the graphics and sprite renderers below it. No scene places it.</summary>
public sealed class TweenAlpha2 : AlphaTween
{
    private const string ExemptName = "LeFade";

    protected override Graphic? TargetGraphic => Owner.Get<Graphic>();

    protected override void FadeBelow(Graphic graphic, float alpha)
    {
        foreach (var child in Owner.AllBelow<Drawable>(FindInActive))
        {
            if (child is Graphic or SpriteRenderer && child.Owner.Name != ExemptName)
            {
                child.Alpha = alpha;
            }
        }
    }
}
