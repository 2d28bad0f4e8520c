namespace Kiro.Game;

public class CharacterDataData
{
    public string CharacterID = "";

    /// <summary>The character's asset key.</summary>
    public string LinkAnim = "";
}
