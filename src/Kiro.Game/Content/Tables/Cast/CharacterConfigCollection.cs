/*
 * Looks up one property of a listed character; each getter goes through Find, which turns the text
 * into an enum member and searches the records.
 */
namespace Kiro.Game;

/// <summary>The cast by id. A text that names no listed character gives null.</summary>
public class CharacterConfigCollection
{
    public List<CharacterConfig> records = [];

    public Template? GetCharacterIcon(string? id) => Find(id)?.characterIcon;

    public Sprite? GetCharacterAvatar(string? id) => Find(id)?.characterAvatar;

    public string? GetCharacterAssetKey(string? id) => Find(id)?.characterAssetKey;

    public Template<NV_CharacterController>? GetCharacterController(string? id) => Find(id)?.characterTemplate;

    /// <summary>
    /// Nullable, so that no match differs from the enum's zero member.
    /// </summary>
    public Characters? GetCharacterID(string? id) => Find(id)?.ID;

    private CharacterConfig? Find(string? id) =>
        EnumText.ByNameOrNumber<Characters>(id) is { } member ? records.Find(character => character.ID == member) : null;
}
