/*
 * Builds four screens in code, each method filling the root it is given and adding the screen's
 * component to it. The methods are independent of one another. Where a component has fields for
 * its parts, the method fills them as it creates those parts, so the component finds them ready
 * when it is shown.
 */
namespace Kiro.Game;

/// <summary>The templates of the screens that nothing in the game opens.</summary>
public static class SpareScreenBuilder
{
    public static void BuildLoadingOverlay(SceneObject root)
    {
        var cover = root.Dimmer(0.92f).Owner;
        // The dimmer comes first because its rect is handed to the screen, whose Show can lower
        // that rect's top edge.
        root.AsScreen<UILoadingOverlay>(ScreenOrder.LoadingOverlay).rect = cover.Rect;
        cover.Icon(UiArt.Glow, x: 0, y: 80, width: 760).Tinted(Palette.Violet, 0.8f);
        cover.Icon(UiArt.Record, x: 0, y: 80, width: 360).Owner.Spins(1.8f);
        cover.Text("One moment...", Lettering.Title(72), x: 0, y: -190, width: 900);
    }

    public static void BuildGenericOverlay(SceneObject root)
    {
        root.AsScreen<UIGenericOverlay>(ScreenOrder.GenericOverlay);
        root.Dimmer();
    }

    public static void BuildNoAds(SceneObject root)
    {
        // The view must exist before the dialog, which takes its close handler.
        var view = root.AsScreen<UINoAds>(ScreenOrder.NoAds);
        var body = root.Dialog("No Ads", width: 900, height: 860, view.OnClickCloseBtn, Hue.Blue).Body;
        body.Rays(Palette.Yellow, x: 0, y: 110, size: 620);
        view.globalUIGroup = [body.Icon(Icons.NoAds, x: 0, y: 110, width: 320).Owner.Pulses()];
        view.noSubscriptionUIGroup =
        [
            body.Text("Just you and the music", Lettering.Title(64, Palette.Yellow), x: 0, y: -160, width: 760).Owner,
            body.Paragraph("This offer is not on sale yet.", Lettering.Body(44), x: 0, y: -260, width: 760, height: 100).Owner,
        ];
    }

    public static void BuildExplore(SceneObject root)
    {
        root.AsScreen<UIExplore>(ScreenOrder.Explore, opaque: true);
        root.Backdrop();
        var card = root.Picture(UiArt.Panel, x: 0, y: -170, width: 900, height: 640).Owner;
        card.Ribbon("Explore", Hue.Blue, x: 0, y: 296, width: 750);
        card.Icon(Icons.Compass, x: 0, y: 50, width: 220).Owner.Sways(12);
        card.Paragraph("Every song is on the home page.", Lettering.Body(50), x: 0, y: -160, width: 760, height: 140);

        var row = root.Group("Modes", x: 0, y: -680);
        // Added before its buttons, whose click handlers are its methods. Both fields must be set
        // by its first frame, when RefreshUI reads them.
        var buttons = row.Add<ExploreButtonsBottom>();
        buttons.btn_Home = row.TextButton("Home", Hue.Violet, buttons.OnHomeButton, x: -230, y: 0, width: 440, icon: Icons.Home);
        // The buttons stand 460 apart and are 440 wide, which leaves a gap of 20.
        buttons.btn_Explore = row.TextButton(
            "Explore", Hue.Blue, buttons.OnExploreButton, x: 230, y: 0, width: 440, icon: Icons.Compass);
    }
}
