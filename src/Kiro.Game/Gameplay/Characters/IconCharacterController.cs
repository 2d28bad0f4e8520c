namespace Kiro.Game;

/// <summary>Bobs a character's icon on the battle bar in time with the song.</summary>
public sealed class IconCharacterController : Component
{
    public Animator m_iconAnim = null!;

    private float currentSpeed;

    public void InitAnimation() => m_iconAnim.Speed = currentSpeed = NV_VsyncAnim.SongSpeed;

    public void PauseAnim() => m_iconAnim.Speed = 0;

    public void ResumeAnim() => m_iconAnim.Speed = currentSpeed;
}
