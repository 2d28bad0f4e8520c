namespace Kiro.Game;

/// <summary>Fades a graphic and what is below it, or else the object's sprite renderer, or else its material.</summary>
public abstract class AlphaTween : FactorTween
{
    public float from = 1;
    public float to = 1;

    /// <summary>Inactive objects below the graphic fade too.</summary>
    public bool FindInActive = true;

    private bool mCached;
    private Material? mMat;
    private SpriteRenderer? spriteRenderer;

    /// <summary>The target's alpha; 1 when there is no target.</summary>
    public float value
    {
        get
        {
            Cache();
            return TargetGraphic?.Alpha ?? spriteRenderer?.Alpha ?? mMat?.Color.A ?? 1;
        }

        set
        {
            Cache();
            if (TargetGraphic is { } graphic)
            {
                graphic.Alpha = value;
                FadeBelow(graphic, value);
            }
            else if (spriteRenderer is not null)
            {
                setAlphaAnimChilren(Owner, value);
            }
            else
            {
                mMat?.Color = mMat.Color.WithAlpha(value);
            }
        }
    }

    protected abstract Graphic? TargetGraphic { get; }

    /// <summary>Fades an object from its present alpha, always with a <see cref="TweenAlpha"/>.</summary>
    public static TweenAlpha Begin(SceneObject go, float duration, float alpha)
    {
        var tween = Begin<TweenAlpha>(go, duration);
        (tween.from, tween.to) = (tween.value, alpha);
        if (duration <= 0)
        {
            tween.Sample(1, isFinished: true);
            tween.Enabled = false;
        }

        return tween;
    }

    /// <summary>Sets the alpha of every sprite renderer on and below an object.</summary>
    public static void setAlphaAnimChilren(SceneObject root, float alpha)
    {
        foreach (var renderer in root.AllBelow<SpriteRenderer>(includeInactive: true))
        {
            renderer.Alpha = alpha;
        }
    }

    public void SetStartToCurrentValue() => from = value;

    public void SetEndToCurrentValue() => to = value;

    protected abstract void FadeBelow(Graphic graphic, float alpha);

    protected override void OnUpdate(float factor, bool isFinished) => value = float.Lerp(from, to, factor);

    private void Cache()
    {
        if (!mCached)
        {
            (mCached, spriteRenderer, mMat) = (true, Owner.Get<SpriteRenderer>(), Owner.Get<Renderer>()?.Material);
        }
    }
}
