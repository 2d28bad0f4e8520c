namespace Kiro.Game;

/// <summary>One item of the skin shop.</summary>
public class SkinDataData
{
    public string CharacterID = "";
    public string DefaultUnlockType = "";
    public int CoinToUnlock;

    public UnlockType GetUnlockType() => EnumText.ByName<UnlockType>(DefaultUnlockType) ?? UnlockType.NONE;
}
