namespace Kiro.Game;

/// <summary>The arrow skins. Their rows hold sprites, so the scene sets them and no text can.</summary>
public class SkinArrowDataCollection : ConfigBase<SkinArrowDataData>
{
    /// <summary>The sprites of this skin, or else those of the first one.</summary>
    public SkinArrow? GetSkinArrowByID(SkinChar ID)
    {
        if (FindOrFirst(row => row.SkinID == ID) is not { } skin)
        {
            return null;
        }

        return new SkinArrow
        {
            arrArrowSprite =
            [
                skin.EnemyRight, skin.EnemyUp, skin.EnemyDown, skin.EnemyLeft,
                skin.NoteRed, skin.NoteGreen, skin.NoteBlue, skin.NotePink,
            ],
            arrButtonUISprite =
            [
                skin.LeftBackground, skin.LeftOff, skin.LeftOn,
                skin.DownBackground, skin.DownOff, skin.DownOn,
                skin.UpBackground, skin.UpOff, skin.UpOn,
                skin.RightBackground, skin.RightOff, skin.RightOn,
            ],
            arrTailSprite = [skin.TailRed, skin.TailGreen, skin.TailBlue, skin.TailPink, skin.TailEnemy, skin.TailPressed],
        };
    }

    public override List<SkinArrowDataData>? LoadDataFromText(string tx) => null;

    public override void SetDataFromText(string tx) => records = LoadDataFromText(tx);
}
