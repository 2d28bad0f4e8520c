namespace Kiro.Game;

/// <summary>One layer of a level file.</summary>
public class ContentRawData
{
    public string? name;
    public int maxBlock;
    public float BPM;

    /// <summary>Grid lines per beat.</summary>
    public float LPB;
    public int offset;
    public List<Note>? notes;
}
