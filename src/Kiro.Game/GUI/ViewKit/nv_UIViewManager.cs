namespace Kiro.Game;

/// <summary>Shows one of its views at a time, beginning with the songs. No scene places it.</summary>
public sealed class nv_UIViewManager : Component
{
    public ViewDictionary m_ViewList = new();
    public ViewName m_CurrentView;

    /// <exception cref="KeyNotFoundException">The list has no such view; the current one stays.</exception>
    public void SwitchView(ViewName name)
    {
        if (name == m_CurrentView)
        {
            return;
        }

        var next = m_ViewList.dict[name];
        m_ViewList.dict.GetValueOrDefault(m_CurrentView)?.Exit();
        next.Enter();
        m_CurrentView = name;
    }

    protected override void OnCreate()
    {
        foreach (var view in m_ViewList.dict.Values)
        {
            view.Owner.SetActive(false);
        }

        SwitchView(ViewName.SongView);
    }
}
