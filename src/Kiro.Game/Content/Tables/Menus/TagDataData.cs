namespace Kiro.Game;

/// <summary>One tab of the song list.</summary>
public class TagDataData
{
    public int OrderID;
    public string TagID = "";
    public string Name = "";
    public float Width;
}
