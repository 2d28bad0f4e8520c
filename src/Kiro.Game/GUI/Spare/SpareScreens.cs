/*
 * Lays out a loading cover, a plain cover, a no-ads dialog and an explore page under the roots
 * passed in. Each method attaches the matching screen component, adds the art and text, and links
 * whatever the component needs to reach later. No state is kept between calls.
 */
namespace Kiro.Game;

/// <summary>The templates of the screens that nothing in the game opens.</summary>
public static class SpareScreens
{
    public static void BuildLoadingOverlay(SceneObject root)
    {
        var cover = root.Dimmer(0.92f).Owner;
        // Show(true) on the overlay moves the top edge of this rect, so it has to be the cover's
        // own.
        root.AsScreen<UILoadingOverlay>(ScreenOrder.LoadingOverlay).rect = cover.Rect;
        cover.Icon(UiArt.Glow, 0, 80, 760).Tinted(Palette.Violet, 0.8f);
        cover.Icon(UiArt.Record, 0, 80, 360).Owner.Spins(1.8f);
        cover.Text("One moment...", Lettering.Title(72), 0, -190, 900);
    }

    public static void BuildGenericOverlay(SceneObject root)
    {
        root.AsScreen<UIGenericOverlay>(ScreenOrder.GenericOverlay);
        root.Dimmer();
    }

    public static void BuildNoAds(SceneObject root)
    {
        var view = root.AsScreen<UINoAds>(ScreenOrder.NoAds);
        // Takes the close handler from the view made just above, which hides the screen.
        var body = root.Dialog("No Ads", 900, 860, view.OnClickCloseBtn, Hue.Blue).Body;
        body.Rays(Palette.Yellow, 0, 110, 620);
        view.globalUIGroup = [body.Icon(Icons.NoAds, 0, 110, 320).Owner.Pulses()];
        view.noSubscriptionUIGroup =
        [
            body.Text("Just you and the music", Lettering.Title(64, Palette.Yellow), 0, -160, 760).Owner,
            body.Paragraph("This offer is not on sale yet.", Lettering.Body(44), 0, -260, 760, 100).Owner,
        ];
    }

    public static void BuildExplore(SceneObject root)
    {
        root.AsScreen<UIExplore>(ScreenOrder.Explore, opaque: true);
        root.Backdrop();
        var card = root.Picture(UiArt.Panel, 0, -170, 900, 640).Owner;
        card.Ribbon("Explore", Hue.Blue, 0, 296, 750);
        card.Icon(Icons.Compass, 0, 50, 220).Owner.Sways(12);
        card.Paragraph("Every song is on the home page.", Lettering.Body(50), 0, -160, 760, 140);

        var row = root.Group("Modes", 0, -680);
        // The component supplies the handlers for both buttons, so it is added first. On its first
        // frame it disables the button of the current mode.
        var buttons = row.Add<ExploreButtonsBottom>();
        buttons.btn_Home = row.TextButton("Home", Hue.Violet, buttons.OnHomeButton, -230, 0, 440, icon: Icons.Home);
        buttons.btn_Explore = row.TextButton("Explore", Hue.Blue, buttons.OnExploreButton, 230, 0, 440, icon: Icons.Compass);
    }
}
