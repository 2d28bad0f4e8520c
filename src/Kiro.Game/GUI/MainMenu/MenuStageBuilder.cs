namespace Kiro.Game;

/// <summary>The scenery behind the main menu: a little stage where Kiro dances among lights that follow the music.</summary>
public static class MenuStageBuilder
{
    /// <summary>The height of the stage's floor above the middle of the screen.</summary>
    private const float Floor = 340;
    private const float SpeakerX = 274;
    private const int BarsEachSide = 6;
    private const float BarPitch = 38;

    /// <summary>Returns the dancer's animator.</summary>
    public static Animator Build(SceneObject scenery)
    {
        // The backdrop moves with the list; these go on above and below it in the colours of its edges.
        var (width, height) = (Screen.Size.X, Screen.Size.Y);
        scenery.Group("Sky", x: 0, y: height - 2, width, height).Add(new Image { Color = Color.Hex(0x120B33) });
        scenery.Group("Ground", x: 0, y: 2 - height, width, height).Add(new Image { Color = Color.Hex(0x0C0724) });
        scenery.Icon(UiArt.Backdrop, x: 0, y: 0, width);

        Bars(scenery.Group("Equaliser", x: 0, y: Floor + 48));
        foreach (var (side, color) in new[] { (-1, Palette.Pink), (1, Palette.Blue) })
        {
            Spotlight(scenery, side, color);
            Pulse(scenery.Icon(UiArt.Glow, x: side * SpeakerX, y: Floor + 44, width: 150).Tinted(color, 0.8f));
        }

        var spot = scenery.Group("Dancer", x: 0, y: Floor - 14);
        spot.LocalScale = new Vector3(0.82f);
        return Cast.AddDancer(spot, Characters.BF);
    }

    private static void Bars(SceneObject holder)
    {
        Color[] colors = [Palette.Yellow, Palette.Yellow, Palette.Pink, Palette.Violet, Palette.Blue, Palette.Teal];
        var bars = Enumerable.Range(0, BarsEachSide).Select(i => (Bar(place: i, side: -1), Bar(place: i, side: 1)));
        holder.Add(new Equaliser([.. bars], shortest: 30, tallest: 270));

        UiRect Bar(int place, int side) => holder.Child("Bar").Pivoted(Anchor.Bottom)
            .Place(x: side * (place + 0.5f) * BarPitch, y: 0, width: BarPitch - 10, height: 0)
            .Add(new Image { Color = colors[place].WithAlpha(0.75f), CornerRadius = 10 }).Owner.Rect;
    }

    /// <summary>A beam from the corner of the stage that sweeps the sky and flares with the tune.</summary>
    private static void Spotlight(SceneObject scenery, int side, Color color)
    {
        var lamp = scenery.Group("Spotlight", x: side * SpeakerX, y: Floor + 100).Tilted(180 + (side * 8));
        var beam = lamp.Child("Beam").Pivoted(Anchor.Top).Place(
            x: 0, y: 0, width: 260, height: 620).Sways(degrees: side * 16, seconds: 4.7f);
        beam.Add(new Light { Glow = MenuArt.Beam, Color = color.WithAlpha(0.4f) });
        beam.Add(new SpectrumLight { audioChannel = 1, audioSensibility = 0.2f, intensity = 7, lerpTime = 5 });
    }

    private static void Pulse(Image light)
    {
        const float Swell = 1.9f;
        light.IsAdditive = true;
        light.Owner.Add(new SpectrumSize
        {
            theObject = light.Owner,
            audioChannel = 0,
            audioSensibility = 0.3f,
            scaleFactorX = Swell,
            scaleFactorY = Swell,
            scaleFactorZ = Swell,
        });
    }
}
