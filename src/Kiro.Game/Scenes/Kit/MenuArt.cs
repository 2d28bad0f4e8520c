namespace Kiro.Game;

/// <summary>The pictures that only the menus use.</summary>
public static class MenuArt
{
    public static Sprite Versus => Load("versus");

    public static Sprite MashupFrame => Load("mashup-frame");

    public static Sprite Showroom => Load("showroom");

    public static Sprite Podium => Load("podium");

    public static Sprite WheelFace => Load("wheel-face");

    public static Sprite WheelRim => Load("wheel-rim");

    public static Sprite WheelLight => Load("wheel-light");

    public static Sprite WheelPointer => Load("wheel-pointer");

    public static Sprite WheelStand => Load("wheel-stand");

    /// <summary>Where the prize stands, on the stand's foot.</summary>
    public static Sprite WheelShelf => Load("wheel-shelf");

    public static Sprite Beam => Sprite.Load("art/effects/beam.svg");

    /// <summary>From 1, a few coins, to 6, a chest.</summary>
    public static Sprite CoinPile(int size) => Load($"coins-{size}");

    public static Sprite Badge(DifficultyType difficulty) => Load($"difficulty-{difficulty.ToString().ToLowerInvariant()}");

    private static Sprite Load(string name) => Sprite.Load($"art/menu/{name}.svg");
}
