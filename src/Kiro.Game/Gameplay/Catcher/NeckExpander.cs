/*
 * Lengthens one stretched sprite to make the neck grow, and sends a temporary copy of a segment
 * down it as a swallow. OnFirstFrame records the sprite's starting size and scale, which growth,
 * swallowing and resetting all rely on, so it must run before them. ExpandNeck keeps neckSize in
 * step with the sprite, and the swallow reads it to know how far to travel.
 */
namespace Kiro.Game;

/// <summary>A neck that grows downwards from the head, segment by segment. No scene places it.</summary>
public sealed class NeckExpander : Component
{
    private const int MaxSwallowSegments = 40;
    private const float BulgeWidth = 1.3f;
    private const float SwellSeconds = 0.03f;
    private const float ShrinkSeconds = 0.05f;

    public SceneObject upperNeckGroup = null!;

    /// <summary>One segment, hidden at the top of the neck.</summary>
    public SpriteRenderer segmentTemplate = null!;

    /// <summary>The part that stretches.</summary>
    public SpriteRenderer firstNeck = null!;

    public SceneObject body = null!;

    /// <summary>In segments.</summary>
    public float neckSize = 1;

    private float neckScaleX;
    private float baseNeckSizeY;

    /// <summary>The height of one segment in the world.</summary>
    public float GetNeckHeight() => segmentTemplate.WorldSize.Y;

    /// <summary>
    /// The cast drops a part segment: a neckSize of 2.75 counts as 2.
    /// </summary>
    public int GetCurrentNeckCount() => (int)neckSize;

    public void ExpandNeck(float size)
    {
        firstNeck.Size += new Vector2(0, baseNeckSizeY * size);
        // The centre sinks by half the height beyond one segment, which holds the top edge still.
        // With a segment 1 high and a neck 3 high, it sits (3 - 1) / 2 = 1 below the template.
        firstNeck.Owner.Position = segmentTemplate.Owner.Position - Vector3.UnitY * (firstNeck.WorldSize.Y - GetNeckHeight()) / 2;
        neckSize += size;
    }

    /// <summary>Sends a bulge down the neck.</summary>
    public void PlaySwallowEffect()
    {
        var bulge = MakeBulge();
        var swallow = new Sequence();
        // Each segment takes 0.08 seconds, so the cap of 40 keeps a swallow to about 3.2 seconds
        // on a longer neck.
        for (var i = 0; i < Math.Min(GetCurrentNeckCount(), MaxSwallowSegments); i++)
        {
            // Declared inside the loop so that each callback keeps its own height; a shared
            // variable would send every step to the last one.
            var y = segmentTemplate.Owner.LocalPosition.Y - i * GetNeckHeight();
            swallow.Then(bulge.TweenScale(bulge.LocalScale.SetX(neckScaleX * BulgeWidth), SwellSeconds))
                .Then(bulge.TweenScale(bulge.LocalScale.SetX(neckScaleX), ShrinkSeconds))
                .ThenCall(() => bulge.LocalPosition = bulge.LocalPosition.SetY(y));
        }

        // Each swallow owns its bulge and destroys it at the end, so swallows can overlap.
        swallow.On(bulge).OnComplete(bulge.Destroy);
    }

    public void _Reset()
    {
        // At one segment high the neck's centre is the template's own position, which matches the
        // formula in ExpandNeck.
        firstNeck.Owner.Position = segmentTemplate.Owner.Position;
        firstNeck.Size = firstNeck.Size.SetY(baseNeckSizeY);
        neckSize = 1;
    }

    protected override void OnFirstFrame()
    {
        neckScaleX = firstNeck.Owner.LocalScale.X;
        baseNeckSizeY = firstNeck.Size.Y;
    }

    private SceneObject MakeBulge()
    {
        var template = segmentTemplate;
        var bulge = upperNeckGroup.Child("Bulge");
        bulge.Add(new SpriteRenderer(template.Sprite)
        {
            Size = template.Size,
            Color = template.Color,
            SortingOrder = template.SortingOrder,
        });
        bulge.Position = template.Owner.Position - new Vector3(0, 0, 0.01f);
        bulge.LocalScale = template.Owner.LocalScale * new Vector3(BulgeWidth, 1, 1);
        return bulge;
    }
}
