namespace Kiro.Game;

/// <summary>The bars of a level meter. They stand still.</summary>
public sealed class BarLoadAnim : Component
{
    public List<Image> listImg = [];

    public void PlayAnimWithBPM(float bpm)
    {
    }
}
