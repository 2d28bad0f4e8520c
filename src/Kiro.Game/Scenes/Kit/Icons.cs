/*
 * Gives the interface its icons by name, each property asking UiArt.Load for its picture again on
 * every read and keeping nothing here. The white ones go on coloured faces, such as those of
 * Widgets.IconButton, which also names its button after the sprite.
 */
namespace Kiro.Game;

/// <summary>Square pictures with an ink outline.</summary>
public static class Icons
{
    // White, for buttons.
    public static Sprite Play => Load("play");
    public static Sprite Pause => Load("pause");
    public static Sprite Home => Load("home");
    public static Sprite Restart => Load("restart");
    public static Sprite Close => Load("close");
    public static Sprite ChevronLeft => Load("chevron-left");
    public static Sprite ChevronRight => Load("chevron-right");
    public static Sprite Settings => Load("settings");
    public static Sprite Search => Load("search");
    public static Sprite Video => Load("video");
    public static Sprite Music => Load("music");
    public static Sprite Sound => Load("sound");
    public static Sprite Vibration => Load("vibration");
    public static Sprite Link => Load("link");
    public static Sprite Clock => Load("clock");
    public static Sprite Compass => Load("compass");

    // In colour.
    public static Sprite GreenCheck => Load("check-green");
    public static Sprite Coin => Load("coin");
    public static Sprite Heart => Load("heart");
    /// <summary>
    /// The file name puts the noun first, unlike the property, so search for the string when
    /// renaming a picture.
    /// </summary>
    public static Sprite BrokenHeart => Load("heart-broken");
    public static Sprite StarOn => Load("star-on");
    public static Sprite StarOff => Load("star-off");
    public static Sprite Shirt => Load("shirt");
    public static Sprite Wheel => Load("wheel");
    public static Sprite Gift => Load("gift");
    public static Sprite Notice => Load("notice");
    public static Sprite Info => Load("info");
    public static Sprite Trophy => Load("trophy");
    public static Sprite Hand => Load("hand");
    public static Sprite Microphone => Load("microphone");
    public static Sprite NoAds => Load("no-ads");

    /// <summary>
    /// UiArt.Load adds the folder and the extension, so "coin" becomes art/ui/icons/coin.svg. No
    /// border is passed, so these pictures get the default one, unlike the panels and buttons that
    /// are made to stretch.
    /// </summary>
    private static Sprite Load(string name) => UiArt.Load("icons/" + name);
}
