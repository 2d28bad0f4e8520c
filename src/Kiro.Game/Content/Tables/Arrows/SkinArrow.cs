namespace Kiro.Game;

/// <summary>The sprites of one arrow skin, arranged for the lanes to index.</summary>
public class SkinArrow
{
    /// <summary>The opponent's notes, then the player's: each right, up, down, left.</summary>
    public Sprite?[] arrArrowSprite = new Sprite?[8];

    /// <summary>Background, off and on for the left receptor, then for down, up and right.</summary>
    public Sprite?[] arrButtonUISprite = new Sprite?[12];

    /// <summary>The player's tails (right, up, down, left), the opponent's, and a held one.</summary>
    public Sprite?[] arrTailSprite = new Sprite?[6];
}
