namespace Kiro.Game;

/// <summary>The house styles of text.</summary>
public static class Lettering
{
    /// <summary>Titles, numbers and buttons: outlined, so it reads on any ground. White unless coloured.</summary>
    public static TextStyle Title(float size, Color? color = null) =>
        new(Font.Load("fonts/LilitaOne.ttf"), size, color ?? Color.White)
        {
            OutlineColor = Palette.Ink,
            OutlineWidth = size * 0.085f,
            ShadowDrop = size * 0.06f,
        };

    /// <summary>Running text on a dark ground. Cream unless coloured.</summary>
    public static TextStyle Body(float size, Color? color = null) =>
        new(Font.Load("fonts/FredokaBold.ttf"), size, color ?? Palette.Cream);

    /// <summary>Quieter text beside a title or a number.</summary>
    public static TextStyle Caption(float size) => Body(size, Palette.Lilac);
}
