namespace Kiro.Engine;

/// <summary>A switch that flips when it is clicked.</summary>
public sealed class Toggle : Control, IPressHandler
{
    /// <summary>Raised when the player flips it, not when <see cref="IsOn"/> is set.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            Mark?.SetActive(value);
        }
    }

    /// <summary>Shown while it is on.</summary>
    public SceneObject? Mark { get; set; }

    void IPressHandler.OnClick(PointerEvent pointer)
    {
        if (Interactable)
        {
            IsOn = !IsOn;
            Changed?.Invoke(IsOn);
        }
    }

    protected internal override void OnEnable() => Mark?.SetActive(IsOn);
}
