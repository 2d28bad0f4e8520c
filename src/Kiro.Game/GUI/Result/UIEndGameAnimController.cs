namespace Kiro.Game;

/// <summary>Moves the defeat animation on to its waiting loop.</summary>
public sealed class UIEndGameAnimController : Component
{
    public const string StateParameter = "State";
    public const int Waiting = 1;

    public Animator m_lose = null!;

    public void OnLoseWait() => m_lose.SetInteger(StateParameter, Waiting);
}
