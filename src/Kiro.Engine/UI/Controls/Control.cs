namespace Kiro.Engine;

/// <summary>Something that the player operates.</summary>
public abstract class Control : Component, IPointerTarget
{
    /// <summary>When false, the control swallows presses and does nothing.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowInteractable();
        }
    } = true;

    /// <summary>The object's opacity while it is not interactable; nothing leaves the opacity alone.</summary>
    public float? DisabledOpacity { get; set; }

    protected internal override void OnCreate() => ShowInteractable();

    private void ShowInteractable()
    {
        if (IsLive && DisabledOpacity is { } dimmed)
        {
            Owner.Opacity = Interactable ? 1 : dimmed;
        }
    }
}
