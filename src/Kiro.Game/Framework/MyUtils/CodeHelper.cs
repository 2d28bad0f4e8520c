namespace Kiro.Game;

/// <summary>A placeholder for a game's own helpers that need a place in the scene.</summary>
public sealed class CodeHelper : Nivora.Utils.SingletonMono<CodeHelper>;
