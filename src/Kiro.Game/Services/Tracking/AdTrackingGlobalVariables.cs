namespace Kiro.Game;

/// <summary>Empty: the ad events take all their shared texts from <see cref="GameTrackingGlobalVariables"/>.</summary>
public static class AdTrackingGlobalVariables;
