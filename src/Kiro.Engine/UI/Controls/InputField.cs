namespace Kiro.Engine;

/// <summary>
/// One line of typed text. It has the keyboard from a click, or <see cref="Focus"/>, until it is hidden or covered.
/// </summary>
public sealed class InputField : Control, IPressHandler
{
    private const double BlinkSeconds = 0.5;

    private static readonly WorldLocal<InputField?> Focused = new();

    /// <summary>Raised whenever the text changes, by whatever means.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by the Enter key.</summary>
    public event Action<string>? Submitted;

    public required Label Label { get; init; }

    /// <summary>Shown while the text is empty.</summary>
    public SceneObject? Placeholder { get; init; }

    /// <summary>A child of the label's object, which blinks after the last letter.</summary>
    public SceneObject? Caret { get; init; }

    public int LongestText { get; init; } = 200;

    public string Text
    {
        get => Label.Text;
        set
        {
            if (value != Label.Text)
            {
                Label.Text = value;
                Changed?.Invoke(value);
            }
        }
    }

    public bool HasFocus => Focused.Value == this;

    public void Focus()
    {
        if (IsRunning && Interactable)
        {
            Focused.Value = this;
            Owner.World.Input.WantsText = true;
        }
    }

    public void Blur()
    {
        if (HasFocus)
        {
            Focused.Value = null;
            Owner.World.Input.WantsText = false;
        }
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Focus();

    protected internal override void OnDisable() => Blur();

    protected internal override void OnFrame()
    {
        if (!HasFocus || Input.TypedText.Length == 0 || IsCovered())
        {
            return;
        }

        foreach (var letter in Input.TypedText)
        {
            if (letter == '\n')
            {
                Submitted?.Invoke(Text);
            }
            else if (letter == '\b')
            {
                Text = Text[..Math.Max(0, Text.Length - (Text is [.., var last] && char.IsLowSurrogate(last) ? 2 : 1))];
            }
            else if (!char.IsControl(letter) && Text.Length < LongestText)
            {
                Text += letter;
            }
        }
    }

    protected internal override void OnLateFrame()
    {
        Placeholder?.SetActive(Text.Length == 0);
        Caret?.SetActive(HasFocus && Clock.RealTime % (2 * BlinkSeconds) < BlinkSeconds);
        if (HasFocus)
        {
            Caret?.At(Label.TextBounds.Max.X + Caret.Rect.Width, Label.TextBounds.Center.Y);
        }
    }

    private bool IsCovered() =>
        UiHitTest.At(Owner.ScreenCenter()) is { } hit && hit.GetAbove<Canvas>() != Owner.GetAbove<Canvas>();
}
