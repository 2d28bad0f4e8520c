namespace Kiro.Engine;

/// <summary>Fixes a side of something that <see cref="GuiLayout"/> would otherwise size to its contents.</summary>
public readonly record struct GuiOption(float? Width = null, float? Height = null);
