namespace Kiro.Engine;

/// <summary>Named colours and numbers that say how a surface looks. Drawn flat, it is its colours and nothing more.</summary>
public sealed class Material(string name = "")
{
    public const string MainColor = "_Color";
    public const string TintColor = "_TintColor";
    public const string Emission = "_Emission";

    public string Name => name;

    public Dictionary<string, Color> Colors { get; private init; } = [];

    public Dictionary<string, float> Floats { get; private init; } = [];

    /// <summary>The main colour; white if it has none.</summary>
    public Color Color
    {
        get => Colors.GetValueOrDefault(MainColor, Color.White);
        set => Colors[MainColor] = value;
    }

    /// <summary>The tint if it has one, else the main colour, with any emission added.</summary>
    internal Color Shade
    {
        get
        {
            var (lit, glow) = (Colors.GetValueOrDefault(TintColor, Color), Colors.GetValueOrDefault(Emission));
            return new Color(lit.R + glow.R, lit.G + glow.G, lit.B + glow.B, lit.A);
        }
    }

    public Material Copy() => new(name) { Colors = new(Colors), Floats = new(Floats) };
}
