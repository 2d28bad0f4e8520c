namespace Kiro.Game;

/// <summary>The two singers' icons of one song.</summary>
public class VazaruzoVevavAdLevelIconConfig
{
    public int songdataID;
    public Sprite? IconLeft;
    public Sprite? IconRight;
}
