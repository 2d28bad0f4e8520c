namespace Kiro.Game;

/// <summary>Where a rewarded video was offered, and what the ad network believes it is worth.</summary>
public sealed record AdPlacement(string? Name, string RewardName, int RewardAmount);
