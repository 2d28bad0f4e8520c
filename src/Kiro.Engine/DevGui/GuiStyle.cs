/*
 * Describes a control's look as an immutable record, where each shared preset overrides only some
 * defaults: Label keeps the clear background, Box and Button the centred text, and a `with`
 * expression makes variants.
 */
namespace Kiro.Engine;

/// <summary>How a control of the <see cref="Gui"/> looks.</summary>
public sealed record GuiStyle
{
    public static GuiStyle Label { get; } = new() { Align = TextAlign.Left };

    public static GuiStyle Box { get; } = new() { Background = new Color(0.1f, 0.1f, 0.15f, 0.9f) };

    public static GuiStyle Button { get; } = new() { Background = new Color(0.35f, 0.35f, 0.45f) };

    public Color TextColor { get; init; } = Color.White;

    public Color Background { get; init; } = Color.Clear;

    public float FontSize { get; init; } = 14;

    public TextAlign Align { get; init; } = TextAlign.Center;
}
