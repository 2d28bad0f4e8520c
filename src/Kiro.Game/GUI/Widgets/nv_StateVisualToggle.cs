namespace Kiro.Game;

/// <summary>Shows an on or off state by switching between two objects, after a delay if one is set.</summary>
public class nv_StateVisualToggle : Component
{
    public SceneObject? m_off;
    public SceneObject? m_on;
    public bool m_resetOnCreate;
    public bool m_resetWhenEnabled;
    public bool m_defaultValue;

    // Seconds before the visuals follow a switch to on, and to off.
    public float m_delayActiveDuration;
    public float m_delayDeactiveDuration;

    /// <summary>When false, <see cref="m_off"/> stays visible in both states.</summary>
    public bool m_disableOffVisualWhenActive = true;
    public Animator? m_onAnimator;
    public SceneObject? m_onParticle;
    public SceneObject? m_onParticle2;

    private bool m_isOn;
    private Routine? pendingSwitch;

    public delegate void StateChangeEvent(nv_StateVisualToggle toggle, bool isOn);

    /// <summary>Raised by <see cref="Toggle"/> alone.</summary>
    public event StateChangeEvent? sig_onStateChanged;

    public bool IsOn => m_isOn;

    public bool isEnabled() => m_isOn;

    public void SetState(bool isOn, bool isAnimationEnabled = false)
    {
        m_onParticle?.SetActive(isAnimationEnabled);
        m_onAnimator?.Enabled = isAnimationEnabled;
        if (isAnimationEnabled)
        {
            m_onAnimator?.Rebind();
        }

        Switch(isOn);
    }

    public void Toggle()
    {
        SetState(!m_isOn);
        sig_onStateChanged?.Invoke(this, m_isOn);
    }

    /// <summary>Switches the state and, with it, particle object 1 (which starts over) or 2.</summary>
    public void SetStateParticle(bool isOn, int index)
    {
        if (index == 1)
        {
            m_onParticle?.SetActive(false);
            m_onParticle?.SetActive(isOn);
        }
        else if (index == 2)
        {
            m_onParticle2?.SetActive(isOn);
        }

        Switch(isOn);
    }

    public virtual void _Reset() => SetState(m_defaultValue);

    protected override void OnCreate()
    {
        if (m_resetOnCreate)
        {
            _Reset();
        }
    }

    protected override void OnEnable()
    {
        if (m_resetWhenEnabled)
        {
            _Reset();
        }
    }

    private void Switch(bool isOn)
    {
        pendingSwitch?.Stop();
        m_isOn = isOn;

        // An inactive object runs no routine, so a delayed switch would never show.
        var delay = isOn ? m_delayActiveDuration : m_delayDeactiveDuration;
        if (delay > 0 && Owner.IsActive)
        {
            pendingSwitch = After(delay, ShowState);
        }
        else
        {
            ShowState();
        }
    }

    private void ShowState()
    {
        m_off?.SetActive(!m_isOn || !m_disableOffVisualWhenActive);
        m_on?.SetActive(m_isOn);
    }
}
