namespace Kiro.Game;

/// <summary>The pictures of the interface, with the borders that let them stretch.</summary>
public static class UiArt
{
    /// <summary>A dialog's body. Its frame is 32 wide, and 52 at the bottom.</summary>
    public static Sprite Panel => Load("panel", new Border(90));

    /// <summary>White, to be tinted.</summary>
    public static Sprite Card => Load("card", new Border(52));
    public static Sprite VioletCard => Load("card-violet", new Border(52));

    /// <summary>A dark hollow in a panel.</summary>
    public static Sprite Well => Load("well", new Border(48));

    /// <summary>A see-through plate for lettering over scenery.</summary>
    public static Sprite Glass => Load("glass", new Border(46));
    public static Sprite Chip => Load("chip", Caps(44));
    public static Sprite BarTrack => Load("bar-track", Caps(34));
    public static Sprite Keycap => Load("keycap", new Border(36));

    /// <summary>White at the top and clear at the bottom, to be tinted.</summary>
    public static Sprite Fade => Load("fade");

    public static Sprite Rays => Load("rays");
    public static Sprite Record => Load("record");
    public static Sprite Logo => Load("logo");
    public static Sprite SwitchOn => Load("switch-on");
    public static Sprite SwitchOff => Load("switch-off");
    public static Sprite NewTag => Load("tag-new");
    public static Sprite HotTag => Load("tag-hot");

    public static Sprite Backdrop => Sprite.Load("art/menu-backdrop.svg");
    public static Sprite Glow => Sprite.Load("art/effects/glow.svg");
    public static Sprite Spark => Sprite.Load("art/effects/spark.svg");
    public static Sprite Confetti => Sprite.Load("art/effects/confetti.svg");
    public static Sprite Vignette => Sprite.Load("art/effects/vignette.svg");

    public static Sprite Button(Hue hue) => Load(InHue("button", hue), Caps(60));

    public static Sprite RoundButton(Hue hue) => Load(InHue("button-round", hue));

    public static Sprite BarFill(Hue hue) => Load(InHue("bar-fill", hue), Caps(24));

    public static Sprite Ribbon(Hue hue) => Load(InHue("ribbon", hue), Caps(130));

    /// <summary>A picture of art/ui by its file's name.</summary>
    public static Sprite Load(string name, Border border = default) => Sprite.Load($"art/ui/{name}.svg", border);

    /// <summary>Stretches in width only; <see cref="Widgets.Picture"/> scales the two ends with the height.</summary>
    private static Border Caps(float width) => new(width, 0, width, 0);

    private static string InHue(string name, Hue hue) => $"{name}-{hue.ToString().ToLowerInvariant()}";
}
