/*
 * Builds the object tree of the lucky wheel screen and hands its parts to a UILuckyWheel, which
 * later fills in the prizes and times. Build creates the view first, since the helpers write into
 * it, then the wheel, the two buttons, the prize banner and the two ends of the coins' flight. The
 * face turns with its slots; the rim, the bulbs and the pointer hang from the holder and do not
 * turn with it.
 */
namespace Kiro.Game;

/// <summary>The template of the lucky wheel.</summary>
public static class WheelScreen
{
    private const float WheelY = 110;
    private const float BulbRadius = 420;
    private const int Bulbs = 18;
    private const float ButtonsY = -690;
    private const float StandY = WheelY - 510;

    public static void Build(SceneObject root)
    {
        var view = root.AsScreen<UILuckyWheel>(ScreenOrder.LuckyWheel, opaque: true);
        root.Showroom("Lucky Wheel", Hue.Pink, "Close wheel", view.OnBtnClose);
        root.Icon(MenuArt.WheelStand, 0, StandY, 520);
        Wheel(view, root.Group("Wheel", 0, WheelY).PopsIn(from: 0.7f));

        var free = root.TextButton("Free Spin", Hue.Green, view.OnBtnFreeSpin, -250, ButtonsY, 460, 164).Owner.Pulses();
        var wait = root.Picture(UiArt.Glass, -250, ButtonsY, 450, 156).Owner;
        wait.Text("Next free spin in", Lettering.Caption(36), 0, 38, 400);
        wait.Icon(Icons.Clock, -130, -24, 62);
        view.remainTimeText = wait.Text("", Lettering.Title(62), 50, -24, 260, TextAlign.Left);
        // The button and the glass panel share one place, and the toggle picks between them.
        view.m_spinBtn = root.Group("Free spin state").Toggles(free, wait);
        root.TextButton("Spin", Hue.Blue, view.OnBtnAdsSpin, 250, ButtonsY, 460, 164, Icons.Video).Named("Video spin");

        PrizeBanner(view, root);
        view.endPos = root.LiveCoins();
        // Keep lasting objects out of this group: each spin destroys its children.
        view.startPos = root.Group("Flying coins", 0, WheelY);
        view.coinTemplate = MenuWidgets.Coin;
    }

    private static void Wheel(UILuckyWheel view, SceneObject holder)
    {
        view.luckyWheel = holder.Icon(MenuArt.WheelFace, 0, 0, 800).Owner;
        // Each group sits at the hub and is tilted clockwise, slot 2 by 120 degrees, so heights
        // given inside it run outwards along its own spoke. Turning the wheel 120 degrees
        // anticlockwise brings slot 2 upright, which matches PrizeWheel.SlotAt.
        var slots = Enumerable.Range(0, PrizeWheel.SlotCount)
            .Select(slot => view.luckyWheel.Group($"Slot {slot + 1}", 0, 0).Tilted(-slot * PrizeWheel.SlotDegrees))
            .ToArray();
        view.amountSprites = [.. Enumerable.Range(1, PrizeWheel.SlotCount).Select(MenuArt.CoinPile)];
        view.m_lightEffect = [.. slots.Select(slot => Blinking(slot.Icon(MenuArt.WheelLight, 0, 184, 400).Owner, 0.5f, 0))];
        view.moneyImages = [.. slots.Select(slot => slot.Icon(view.amountSprites[0], 0, 208, 176))];
        view.moneyTexts = [.. slots.Select(slot => slot.Text("", Lettering.Title(70), 0, 316, 270))];

        holder.Icon(MenuArt.WheelRim, 0, 0, 920);
        for (var i = 0; i < Bulbs; i++)
        {
            // Starts at the top and goes clockwise in steps of 20 degrees: bulb 3, at 60, lands at
            // about (364, 210).
            var (sin, cos) = float.SinCosPi(2f * i / Bulbs);
            var bulb = holder.Icon(UiArt.Glow, BulbRadius * sin, BulbRadius * cos, 110).Tinted(Palette.Cream);
            // Three phases, 0, 1/3 and 2/3, make the light run round the rim; 18 bulbs divide by
            // 3, so the pattern closes.
            Blinking(bulb.Owner, 0.9f, i % 3 / 3f, dimmest: 0);
        }

        var pointer = holder.Group("Pointer", 0, 462);
        pointer.Icon(MenuArt.WheelPointer, 0, -20, 120);
        pointer.Add(new WheelPointer(view.luckyWheel));
    }

    private static SceneObject Blinking(SceneObject light, float seconds, float phase, float dimmest = 0.45f) =>
        light.Loops(seconds, (target, turn) =>
            target.Opacity = float.Lerp(dimmest, 1, (1 + float.CosPi(2 * (turn - phase))) / 2));

    private static void PrizeBanner(UILuckyWheel view, SceneObject root)
    {
        // The shelf comes with the prize: empty, it would look like a label with nothing on it.
        view.prizeBanner = root.Group("Prize").Hidden();
        view.prizeBanner.Icon(MenuArt.WheelShelf, 0, StandY - 90, 470);
        view.prizeText = view.prizeBanner.Chip(Icons.Coin, "", 0, WheelY - 530, 440, 140);
        view.prizeText.Style = view.prizeText.Style with { Color = Palette.Yellow };
        view.prizeText.Owner.Parent!.PopsIn();
        // Plays on being enabled, so a win sets it off by showing the banner.
        view.prizeBanner.Group("Confetti", 0, WheelY + 300).Add(new ParticleEmitter
        {
            Sprite = UiArt.Confetti,
            Colors = Palette.Festive,
            PlaysWhenEnabled = true,
            Burst = 70,
            Lifetime = 1.8f,
            StartSpeed = 1100,
            StartSize = 36,
            EndScale = 0.8f,
            Spread = 220,
            Gravity = new Vector2(0, -1300),
            Drag = 1.8f,
            Spin = 540,
        });
    }
}
