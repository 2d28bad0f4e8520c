namespace Kiro.DevTools;

/// <summary>The place for on-screen debug text. It is switched off: it hides its object and drops what it is sent.</summary>
public class NV_DebugText : SingletonMono<NV_DebugText>
{
    public Label? m_textDisplay;

    /// <summary>Changes whenever the text is wiped, so that writers know to send their lines again.</summary>
    public uint m_wipeFlag;
    public uint m_lastWipedFlag;

    public uint CurrentWipeFlag => m_wipeFlag;

    public virtual void SetDebugText(string i_text)
    {
    }

    protected override void OnEnable() => Owner.SetActive(false);
}
