namespace Kiro.Game;

/// <summary>
/// Switches its object off. The game always runs as the Android player, so it does not ask.
/// No scene places it.
/// </summary>
public sealed class DisableOnAndroid : Component
{
    protected override void OnFirstFrame() => Owner.SetActive(false);
}
