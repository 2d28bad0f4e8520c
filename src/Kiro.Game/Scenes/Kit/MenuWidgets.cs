namespace Kiro.Game;

/// <summary>The pieces that the main menu and its three shops share.</summary>
public static class MenuWidgets
{
    public const float TabHeight = 96;

    /// <summary>The height at the bottom of the screen that the banner ad may cover.</summary>
    public const float BannerHeight = 110;

    public static Template Coin { get; } = new("Coin", static coin => coin.Place(
        x: 0, y: 0, width: 84, height: 84).Add(new Image(Icons.Coin)));

    /// <summary>Gives a button a name that does not change with its text or icon.</summary>
    public static Button Named(this Button button, string name)
    {
        button.Owner.Name = name;
        return button;
    }

    /// <summary>The coin counter. It is in the screen's top right corner in every menu, so that it seems to stay put.</summary>
    public static Label CornerCoins(this SceneObject parent)
    {
        var label = parent.CoinChip(x: 0, y: 0);
        label.Owner.Parent!.Place(Anchor.TopRight, x: -180, y: -72, width: 300, height: 84);
        return label;
    }

    /// <summary>A corner counter that follows the balance by itself. Returns its coin, for other coins to fly to.</summary>
    public static SceneObject LiveCoins(this SceneObject screen, float gainDelay = 1.2f)
    {
        var label = screen.CornerCoins();
        label.Owner.Add(new CoinBalance(label) { GainDelay = gainDelay });
        return label.Owner.Parent!.Children[0];
    }

    /// <summary>The ground of a shop that fills the screen, with its title and close button.</summary>
    public static void Showroom(this SceneObject screen, string title, Hue ribbon, string closeName, Action close)
    {
        screen.Icon(MenuArt.Showroom, x: 0, y: 0, width: Screen.Size.X).BlocksPointer = true;
        screen.Ribbon(title, ribbon, x: 0, y: 750, width: 720).Owner.Parent!.PopsIn(from: 0.7f);
        screen.IconButton(Icons.Close, Hue.Red, close, x: -455, y: 880, size: 116).Named(closeName);
    }

    /// <summary>A yellow button with a coin and a price. Returns the price's label too.</summary>
    public static (Button Button, Label Price) PriceButton(this SceneObject parent, Action pressed, float width, float height)
    {
        var button = parent.BareButton("Buy", pressed, x: 0, y: 0, width, height);
        var face = button.Face();
        var (lift, coin) = (height * 0.06f, height * 0.52f);
        face.Picture(UiArt.Button(Hue.Yellow), x: 0, y: 0, width, height);
        face.Icon(Icons.Coin, x: (height * 0.44f) - (width / 2), y: lift, width: coin);
        return (button, face.Text("0", Lettering.Title(height * 0.44f), x: coin * 0.52f, y: lift, width: width - (coin * 1.8f)));
    }

    /// <summary>Makes an object that is already placed a tab. Its mark follows any later change of width.</summary>
    public static TTab AsTab<TTab>(this SceneObject holder, string text = "", Action? pressed = null)
        where TTab : TabButtonView, new()
    {
        var mark = holder.Picture(
            UiArt.Button(Hue.Yellow), x: 0, y: 0, width: 0, height: TabHeight).Owner.Stretch().PopsIn(from: 0.8f, seconds: 0.2f);
        var label = holder.Child("Text").Stretch(left: 18, right: 18, bottom: 8).Add(new Label(text, Lettering.Title(42)));
        return holder.Add(new TTab
        {
            txttext = label,
            matDeactive = label.Style,
            matActive = Lettering.Title(42, Palette.Lilac),
            btnbutton = holder.Add(new Button(SoundManager.Instance.PlayClickButtonSound + pressed)),
            chosenMark = mark.Hidden(),
        });
    }

    /// <summary>A burst of sparks, thrown when it is played.</summary>
    public static ParticleEmitter Sparks(this SceneObject parent, IReadOnlyList<Color> colors, float x = 0, float y = 0) =>
        parent.Group("Sparks", x, y).Add(new ParticleEmitter
        {
            Sprite = UiArt.Spark,
            Colors = colors,
            Duration = 0.35f,
            Burst = 26,
            Lifetime = 0.55f,
            StartSpeed = 800,
            StartSize = 64,
            Drag = 4,
            Spin = 240,
        });
}
