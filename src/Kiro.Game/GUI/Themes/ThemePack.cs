namespace Kiro.Game;

/// <summary>A character's sprites and the menu colours that go with them.</summary>
public sealed class ThemePack
{
    public CharacterName m_Name;
    public string m_Bio = "";
    public Vector3 m_ShopOffset;
    public UnlockType m_UnlockType;
    public int m_CoinToUnlock;
    public Sprite? m_Head;
    public Sprite? m_Neck;
    public Sprite? m_Body;
    public Color m_MainBackground;
    public Color m_Highlight;
    public Color m_Darkened;
    public bool m_RotateLeft;
}
