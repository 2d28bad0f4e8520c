namespace Kiro.Engine;

/// <summary>A value in a range, shown as a bar. With <see cref="Control.Interactable"/> off it is a progress bar.</summary>
public sealed class Slider : Control, IPressHandler, IDragHandler
{
    /// <summary>Raised whenever the value changes, by whatever means.</summary>
    public event Action<float>? Changed;

    public float Min
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = 1;

    /// <summary>Always within the range.</summary>
    public float Value
    {
        get;
        set
        {
            var before = field;
            field = Math.Max(Min, Math.Min(Max, value));
            Show();
            if (field != before)
            {
                Changed?.Invoke(field);
            }
        }
    }

    /// <summary>The value's place in the range, from 0 to 1.</summary>
    public float Fraction => Max > Min ? (Value - Min) / (Max - Min) : 0;

    /// <summary>A stretched rectangle whose right anchor follows the value.</summary>
    public UiRect? Fill { get; set; }

    /// <summary>A rectangle whose anchors ride on the value.</summary>
    public UiRect? Handle { get; set; }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (Interactable)
        {
            var track = Owner.Rect.Bounds;
            Value = float.Lerp(Min, Max, (pointer.In(Owner).X - track.X) / track.Width);
        }
    }

    protected internal override void OnEnable() => Show();

    private void Show()
    {
        Fill?.AnchorMax = Fill.AnchorMax with { X = Fraction };
        Handle?.AnchorMin = Handle.AnchorMin with { X = Fraction };
        Handle?.AnchorMax = Handle.AnchorMax with { X = Fraction };
    }
}
