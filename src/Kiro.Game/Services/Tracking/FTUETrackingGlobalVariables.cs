namespace Kiro.Game;

public static class FTUETrackingGlobalVariables
{
    private static readonly WorldLocal<string> Location = new(() => "");

    /// <summary>The placement of the coming interstitial. A screen sets it just before it asks for one.</summary>
    public static ref string location => ref Location.Value;
}
