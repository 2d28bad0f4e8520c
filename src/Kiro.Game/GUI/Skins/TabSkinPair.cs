namespace Kiro.Game;

/// <summary>One tab of the skin shop, with its page.</summary>
public sealed record TabSkinPair(string TabId, UITabSkinMenu uITabSkinMenu, ItemSkinContentController itemSkinContentController);
