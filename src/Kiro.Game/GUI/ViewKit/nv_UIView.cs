namespace Kiro.Game;

/// <summary>
/// One page of a <see cref="nv_UIViewManager"/>. Both of its events are raised while it is active.
/// No scene places it.
/// </summary>
public sealed class nv_UIView : Component
{
    public event Action? m_OnEnter;

    public event Action? m_OnExit;

    public void Enter()
    {
        Owner.SetActive(true);
        m_OnEnter?.Invoke();
    }

    public void Exit()
    {
        m_OnExit?.Invoke();
        Owner.SetActive(false);
    }
}
