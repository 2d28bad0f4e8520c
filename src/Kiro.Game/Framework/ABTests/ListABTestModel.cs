namespace Kiro.Game;

/// <summary>The root of the remote list of tests.</summary>
public sealed class ListABTestModel
{
    public List<ABTestModel>? listABTest = [];
}
