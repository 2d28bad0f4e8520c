namespace Kiro.Game;

/// <summary>A note as the level file has it.</summary>
public class Note
{
    public int noteID;
    public int LPB;

    /// <summary>The note's position on the grid, in lines.</summary>
    public int num;

    /// <summary>What the note does: see <see cref="LevelData.NoteData.Line"/>.</summary>
    public int block;
    public int type;
    public string? name;

    /// <summary>Seconds on the play clock.</summary>
    public float timeAppear;
    public string? param;

    /// <summary>The children that make this a long note; it lasts until the latest of them.</summary>
    public List<Note>? notes;
}
