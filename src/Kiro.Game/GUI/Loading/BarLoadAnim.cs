namespace Kiro.Game;

/// <summary>The bars of a level meter. They stand still. No scene places it.</summary>
public sealed class BarLoadAnim : Component
{
    public List<Image> listImg = [];

    public void PlayAnimWithBPM(float bpm)
    {
    }
}
