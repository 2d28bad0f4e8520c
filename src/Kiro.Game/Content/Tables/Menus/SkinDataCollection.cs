namespace Kiro.Game;

public class SkinDataCollection() : TextTable<SkinDataData>(columns: 3)
{
    /// <summary>The skin with this id, or else the first skin.</summary>
    public SkinDataData? GetSkinItemByID(string ID) => FindOrFirst(skin => skin.CharacterID == ID);

    protected override SkinDataData Read(TableRow row) =>
        new()
        {
            CharacterID = row.Name(0, except: SkinChar.None),
            DefaultUnlockType = row.Name(1, except: UnlockType.NONE),
            CoinToUnlock = row.Amount(2),
        };
}
