/*
 * Assembles an AdCard and everything drawn on it. Build creates the root and the card first,
 * because the header, the tip and the close button all hook into the card; it then adds the stage,
 * the panels and the progress bar. An app-open card shows the game's own pitch with a logo and a
 * tip, while other formats take a song from HouseCopy and add a header. Prepare can be called
 * ahead of Build to get the pictures ready.
 */
namespace Kiro.LocalServices;

/// <summary>Lays out a full-screen card: two of the cast dancing on a stage, over a panel with a song or a tip.</summary>
internal static class CardBuilder
{
    /// <summary>In front of every screen and of the banner.</summary>
    private const int SortingOrder = 1000;

    /// <summary>
    /// Shared by the header chip and the close button, which keeps them on one line.
    /// </summary>
    private const float HeaderY = 850;
    private const float PanelWidth = 960;

    /// <summary>Starts rasterising the large pictures of the next card of this format.</summary>
    public static void Prepare(AdFormat format, HouseCopy copy)
    {
        // Must choose the pitch by the same rule as Build, or the wrong stage is made ready. It
        // only peeks at the song, leaving it for Build to take.
        StageArt(format == AdFormat.AppOpen ? SongPitch.Game : copy.PeekSong()).Prepare();
        UiArt.Panel.Prepare();
        UiArt.Well.Prepare();
    }

    public static AdCard Build(AdFormat format, HouseCopy copy)
    {
        var root = new SceneObject($"{format} card");
        root.Rect.Size = Screen.Size;
        root.Add(new Canvas { SortingOrder = SortingOrder, CoversScreen = true });
        // Format and duration are set at once, as Header reads the format and the progress bar
        // takes its range from the seconds.
        var card = root.Add(new AdCard { format = format, seconds = SecondsOf(format) });

        // An app-open card takes no song, so it does not use up the one that the next card would
        // show.
        var pitch = format == AdFormat.AppOpen ? SongPitch.Game : copy.NextSong();
        Stage(root, pitch);
        if (format == AdFormat.AppOpen)
        {
            root.Icon(UiArt.Logo, 0, 720, 560).Owner.PopsIn(from: 0.6f);
            Tip(Panel(root, "Did you know?", Hue.Violet, y: -440, height: 520), card, copy, y: -20);
        }
        else
        {
            Header(root, card);
            var panel = Panel(root, "On stage tonight", Hue.Pink, y: -450, height: 700);
            Song(panel, pitch);
            Tip(panel, card, copy, y: -140);
        }

        // The bar's range is the card's duration because AdCard writes the elapsed seconds into it
        // as they are. AdCard does so from its first step, so the bar must be in place by then.
        card.progress = root.Bar(format == AdFormat.RewardedVideo ? Hue.Yellow : Hue.Blue, card.seconds, 0, -868, 860, 52);
        // The name is the constant that AdCard publishes, so the button can be found by it.
        root.IconButton(Icons.Close, Hue.Red, card.Close, 440, HeaderY, 120).Owner.Name = AdCard.CloseButton;
        return card;
    }

    /// <summary>
    /// The time after which AdCard closes itself and counts as having run to its end. A rewarded
    /// video falls to the last case, 5 seconds.
    /// </summary>
    private static float SecondsOf(AdFormat format) => format switch
    {
        AdFormat.AppOpen => 2.5f,
        AdFormat.Interstitial => 2.9f,
        _ => 5,
    };

    private static Sprite StageArt(SongPitch pitch) => Sprite.Load($"art/stages/{pitch.Stage}.svg");

    private static void Stage(SceneObject root, SongPitch pitch)
    {
        // Fully opaque, so nothing of the game shows around the stage picture.
        root.Dimmer(alpha: 1);
        root.Icon(StageArt(pitch), 0, 0, 1440);
        Cast.AddDancer(root.Group("Rival", -250, 0), pitch.Singer);
        Cast.AddDancer(root.Group("Player", 250, 0), Characters.BF);
    }

    private static void Header(SceneObject root, AdCard card)
    {
        if (card.format == AdFormat.RewardedVideo)
        {
            // The text starts empty because AdCard writes it: its last shown number begins at 0
            // and the seconds left are at least 1, so the first update always sets it, here to
            // "Reward in 5". Other formats leave the countdown null, and AdCard skips it.
            card.countdown = root.Chip(Icons.Gift, "", -220, HeaderY, 520, 104);
        }
        else
        {
            root.Chip(Icons.Microphone, "Short break", -220, HeaderY, 520, 104);
        }
    }

    private static SceneObject Panel(SceneObject root, string title, Hue ribbon, float y, float height)
    {
        var panel = root.Picture(UiArt.Panel, 0, y, PanelWidth, height).Owner.SlidesIn(0, -160);
        // Places the ribbon 24 below the panel's top edge whatever the height: at 326 for a panel
        // of 700, at 236 for one of 520.
        panel.Ribbon(title, ribbon, 0, (height / 2) - 24, 780);
        return panel;
    }

    private static void Song(SceneObject panel, SongPitch pitch)
    {
        panel.Icon(UiArt.Record, -310, 120, 200).Owner.Spins(2.5f);
        panel.Text(pitch.Title, Lettering.Title(84, Palette.Yellow), 115, 155, 590, TextAlign.Left);
        panel.Text(pitch.Credit, Lettering.Caption(44), 115, 68, 590, TextAlign.Left);
    }

    /// <summary>A press anywhere on the tip turns to the next one, and is the ad's click.</summary>
    private static void Tip(SceneObject panel, AdCard card, HouseCopy copy, float y)
    {
        const float Width = PanelWidth - 130, Height = 250;
        // The button only raises the card's Clicked event. The text changes through the handler
        // added below, so other listeners hear the same press.
        var button = panel.BareButton("Next tip", card.Click, 0, y, Width, Height);
        var well = button.Face().Picture(UiArt.Well, 0, 0, Width, Height).Owner;
        well.Icon(Icons.Info, -325, 0, 110);
        well.Icon(Icons.ChevronRight, 355, 0, 60).Tinted(Palette.Lilac);
        var text = well.Paragraph(copy.NextTip(), Lettering.Body(50), 30, 0, 560, Height - 50);
        // Added after the first tip is on show, so each press takes one further tip from the same
        // HouseCopy.
        card.Clicked += () => text.Text = copy.NextTip();
    }
}
