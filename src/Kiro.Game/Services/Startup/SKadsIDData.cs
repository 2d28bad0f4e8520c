namespace Kiro.Game;

/// <summary>The identifiers of the ad networks that a build declares.</summary>
public sealed class SKadsIDData
{
    public List<string> skadid = [];
}
