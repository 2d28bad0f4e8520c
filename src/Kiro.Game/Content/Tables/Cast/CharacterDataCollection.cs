namespace Kiro.Game;

/// <summary>Asset keys by character, as text. Play does not read it.</summary>
public class CharacterDataCollection() : TextTable<CharacterDataData>(columns: 2)
{
    public string? GetCharacterAssetBundleKey(string id) => Find(character => character.CharacterID == id)?.LinkAnim;

    protected override CharacterDataData Read(TableRow row) => new() { CharacterID = row.Text(0), LinkAnim = row.Text(1) };
}
