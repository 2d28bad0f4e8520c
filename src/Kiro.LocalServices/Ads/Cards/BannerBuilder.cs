/*
 * Builds the banner's object tree, which outlives scene changes, and hands the face and two labels
 * to the BannerStrip that fills them.
 */
namespace Kiro.LocalServices;

/// <summary>Lays out the banner, in the strip at the edge that every screen leaves free.</summary>
internal static class BannerBuilder
{
    /// <summary>
    /// Lower than the 1000 of CardBuilder, so a full-screen card covers the banner.
    /// </summary>
    private const int SortingOrder = 900;
    private const float Height = 110;

    public static BannerStrip Build(AdsBannerPosition position)
    {
        var root = new SceneObject("Banner") { SurvivesSceneLoads = true };
        root.Rect.Size = Screen.Size;
        root.Add(new Canvas { SortingOrder = SortingOrder });
        var banner = root.Add(new BannerStrip());

        // Points from the screen's centre to the banner's edge. The strip follows it, and the thin
        // rule goes the other way, (110 - 6) / 2 = 52 from the strip's centre, to lie along the
        // inner edge.
        var outwards = position == AdsBannerPosition.TOP ? 1 : -1;
        var strip = root.Group("Strip", 0, outwards * (Screen.Height - Height) / 2, Screen.Width, Height);
        strip.Add(new Image { Color = Palette.Indigo });
        strip.Add(new Button(banner.Click));
        strip.Group("Rule", 0, -outwards * (Height - 6) / 2, Screen.Width, 6).Add(new Image { Color = Palette.PanelLight });

        // BannerStrip prepares and writes these three as it starts up, so they must be set before
        // that.
        banner.face = strip.Icon(Cast.Head(Characters.GF), -468, -3, 92);
        banner.heading = strip.Text("", Lettering.Title(30, Palette.Yellow), 30, 21, 860, TextAlign.Left);
        banner.line = strip.Text("", Lettering.Body(36), 30, -21, 860, TextAlign.Left);
        strip.Icon(Icons.ChevronRight, 496, -3, 44).Tinted(Palette.Lilac);
        return banner;
    }
}
