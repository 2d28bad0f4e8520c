namespace Kiro.Game;

/// <summary>A ray that swings about and flickers. No scene places it.</summary>
public sealed class RayAnim : Component
{
    /// <summary>The frames between two flickers.</summary>
    public uint max = 50;

    private MeshRenderer rd = null!;
    private uint count;

    protected override void OnFirstFrame()
    {
        Owner.SwingAtRandom(-180, 180, secondsEach: 2);
        rd = Owner.Get<MeshRenderer>()!;
    }

    protected override void OnFrame()
    {
        if (count++ >= max)
        {
            count = 0;
            rd.Enabled = Rng.Range(0, 2) == 0;
        }
    }
}
