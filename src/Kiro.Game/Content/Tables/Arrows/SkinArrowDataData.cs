namespace Kiro.Game;

/// <summary>One arrow skin. The player's lanes go by colour: red is right, green up, blue down and pink left.</summary>
public class SkinArrowDataData
{
    public SkinChar SkinID;

    public Sprite? EnemyRight, EnemyUp, EnemyDown, EnemyLeft;
    public Sprite? NoteRed, NoteGreen, NoteBlue, NotePink;

    public Sprite? LeftBackground, LeftOff, LeftOn;
    public Sprite? DownBackground, DownOff, DownOn;
    public Sprite? UpBackground, UpOff, UpOn;
    public Sprite? RightBackground, RightOff, RightOn;

    public Sprite? TailRed, TailGreen, TailBlue, TailPink, TailEnemy, TailPressed;
}
