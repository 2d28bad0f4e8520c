namespace Kiro.Game;

/// <summary>The privacy flags that every ad provider is given.</summary>
public readonly record struct AdsMetaData(bool isConsent, bool doNotSell, bool isChildDirected, int pangleCOPPA);
