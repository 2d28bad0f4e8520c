namespace Kiro.Game;

/// <summary>The way into a level that the player chose. The names are sent to the first-time funnel.</summary>
public enum TypeButton
{
    Free,
    RV,
    Coin,
}
