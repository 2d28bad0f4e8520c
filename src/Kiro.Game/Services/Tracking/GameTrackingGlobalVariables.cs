namespace Kiro.Game;

/// <summary>The texts that say where, and how connected, the player was when an event happened.</summary>
public static class GameTrackingGlobalVariables
{
    private static readonly WorldLocal<string> Location = new(() => "");
    private static readonly WorldLocal<string> Connection = new(() => "");
    private static readonly WorldLocal<string> Reward = new(() => "");

    /// <summary>The screen the player is on. Screens write it as they show and hide.</summary>
    public static ref string location => ref Location.Value;

    /// <summary>"online" or "offline". It is refreshed every few seconds, so it can lag.</summary>
    public static ref string connection => ref Connection.Value;

    public static ref string reward => ref Reward.Value;
}
