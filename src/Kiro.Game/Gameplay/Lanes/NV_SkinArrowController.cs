namespace Kiro.Game;

/// <summary>Puts the player's arrow skin on the receptors, and holds it for the notes.</summary>
public sealed class NV_SkinArrowController : SingletonMono<NV_SkinArrowController>
{
    /// <summary>Tails are drawn up to this much larger than their art.</summary>
    private const float TailZoom = 2;

    public SpriteRenderer sprtLeftBackground = null!, sprtLeftArrowOff = null!, sprtLeftArrowOn = null!;
    public SpriteRenderer sprtDownBackground = null!, sprtDownArrowOff = null!, sprtDownArrowOn = null!;
    public SpriteRenderer sprtUpBackground = null!, sprtUpArrowOff = null!, sprtUpArrowOn = null!;
    public SpriteRenderer sprtRightBackground = null!, sprtRightArrowOff = null!, sprtRightArrowOn = null!;

    public SkinArrow skinArrow { get; private set; } = new();

    /// <summary>A receptor sprite that the skin lacks stays as it was.</summary>
    public void InitArrowData()
    {
        var chosen = (SkinChar)NSystem.instance.kiroUserData.skinAR;
        skinArrow = ConfigManager.instance.GetConfig<SkinArrowDataCollection>()?.GetSkinArrowByID(chosen) ?? new SkinArrow();
        SpriteRenderer[] receptors =
        [
            sprtLeftBackground, sprtLeftArrowOff, sprtLeftArrowOn,
            sprtDownBackground, sprtDownArrowOff, sprtDownArrowOn,
            sprtUpBackground, sprtUpArrowOff, sprtUpArrowOn,
            sprtRightBackground, sprtRightArrowOff, sprtRightArrowOn,
        ];
        foreach (var (renderer, sprite) in receptors.Zip(skinArrow.arrButtonUISprite))
        {
            renderer.Sprite = sprite ?? renderer.Sprite;
        }

        foreach (var sprite in skinArrow.arrArrowSprite.Concat(skinArrow.arrButtonUISprite))
        {
            sprite?.Prepare();
        }

        Array.ForEach(skinArrow.arrTailSprite, tail => tail?.Prepare(TailZoom));
    }
}
