namespace Kiro.Game;

/// <summary>No scene places it.</summary>
public sealed class CharacterSkinController : Component
{
    public SpriteRenderer head = null!;
    public SpriteRenderer body = null!;
    public SpriteRenderer neck = null!;

    /// <summary>The segment that the bulge of a swallow is copied from.</summary>
    public SpriteRenderer neckForEffect = null!;

    public void ChangeSkin(ThemePack themePack)
    {
        head.Sprite = themePack.m_Head;
        body.Sprite = themePack.m_Body;
        neck.Sprite = neckForEffect.Sprite = themePack.m_Neck;
    }
}
