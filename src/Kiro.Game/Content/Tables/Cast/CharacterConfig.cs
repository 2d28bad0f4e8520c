namespace Kiro.Game;

public class CharacterConfig
{
    public Characters ID;

    /// <summary>The template of the icon on the battle bar.</summary>
    public Template? characterIcon;

    /// <summary>The portrait on song rows.</summary>
    public Sprite? characterAvatar;

    /// <summary>Where the <see cref="AssetCatalog"/> has the character, when it has no built-in template.</summary>
    public string characterAssetKey = "";

    public Template<NV_CharacterController>? characterTemplate;
}
