namespace Kiro.Game;

/// <summary>The colours that every screen and picture is made of.</summary>
public static class Palette
{
    /// <summary>Outlines, and lettering on light ground.</summary>
    public static Color Ink => Color.Hex(0x1B1035);
    public static Color Night => Color.Hex(0x140C33);
    public static Color Indigo => Color.Hex(0x241A5C);
    public static Color Panel => Color.Hex(0x35277F);
    public static Color PanelLight => Color.Hex(0x4B3AA8);
    public static Color Lilac => Color.Hex(0xB9A8FF);
    public static Color Cream => Color.Hex(0xFFF6E0);
    public static Color Yellow => Color.Hex(0xFFC93C);
    public static Color Pink => Color.Hex(0xFF5FB8);
    public static Color Blue => Color.Hex(0x38C6FF);
    public static Color Green => Color.Hex(0x4BE37A);
    public static Color Red => Color.Hex(0xFF5252);
    public static Color Violet => Color.Hex(0x8A5CFF);
    public static Color Teal => Color.Hex(0x22C7B8);

    /// <summary>For confetti and sparks.</summary>
    public static IReadOnlyList<Color> Festive { get; } = [Yellow, Pink, Blue, Green, Cream, Violet];
}
