/*
 * Tweens a star to targetScale and lights it only when that tween completes, while ResetStars
 * returns the row to unlit stars at normal size.
 */
namespace Kiro.Game;

/// <summary>A row of stars that swell and light one by one.</summary>
public sealed class NV_Stars : Component
{
    private const float SwellSeconds = 0.25f;

    public float targetScale = 1;
    public Sprite starOFF = null!;
    public Sprite starON = null!;
    public Image[] starImages = [];

    private readonly List<Tween> swells = [];

    public void ResetStars()
    {
        // Killed before the stars are put back, because a tween still running would go on scaling
        // its star.
        swells.ForEach(static swell => swell.Kill());
        swells.Clear();
        starON.Prepare();
        foreach (var star in starImages)
        {
            star.Owner.LocalScale = Vector3.One;
            star.Sprite = starOFF;
        }
    }

    public void SetStar(int starIndex)
    {
        // The index must lie within starImages.
        var star = starImages[starIndex];
        swells.Add(star.Owner.TweenScale(targetScale, SwellSeconds).OnComplete(() =>
        {
            star.Sprite = starON;
            star.Owner.GetBelow<ParticleEmitter>()?.Play();
        }));
    }
}
