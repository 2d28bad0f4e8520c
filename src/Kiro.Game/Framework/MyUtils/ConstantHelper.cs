namespace Kiro.Game;

/// <summary>A placeholder for a game's own constants.</summary>
public class ConstantHelper;
