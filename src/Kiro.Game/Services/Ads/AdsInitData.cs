namespace Kiro.Game;

/// <summary>The settings file of the ad provider called <paramref name="name"/>.</summary>
public sealed record AdsInitData(string name, AssetFile? data);
