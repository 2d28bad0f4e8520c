/*
 * Lays out the lucky wheel screen under a root object and wires it to a UILuckyWheel: buttons call
 * the view's handlers, and labels, images, lights and anchors go into its fields. Build leaves the
 * larger groups to Wheel and PrizeBanner. The view indexes moneyImages and moneyTexts by slot and
 * amountSprites by rank, so these need PrizeWheel.SlotCount entries each. Texts for prizes and
 * times start empty, since the view writes them later.
 */
namespace Kiro.Game;

/// <summary>The template of the lucky wheel.</summary>
public static class WheelScreenBuilder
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
        root.Icon(MenuArt.WheelStand, x: 0, y: StandY, width: 520);
        Wheel(view, root.Group("Wheel", x: 0, y: WheelY).PopsIn(from: 0.7f));

        var free = root.TextButton(
            "Free Spin", Hue.Green, view.OnBtnFreeSpin, x: -250, y: ButtonsY, width: 460, height: 164).Owner.Pulses();
        var wait = root.Picture(UiArt.Glass, x: -250, y: ButtonsY, width: 450, height: 156).Owner;
        wait.Text("Next free spin in", Lettering.Caption(36), x: 0, y: 38, width: 400);
        wait.Icon(Icons.Clock, x: -130, y: -24, width: 62);
        view.remainTimeText = wait.Text("", Lettering.Title(62), x: 50, y: -24, width: 260, TextAlign.Left);
        view.m_spinBtn = root.Group("Free spin state").Toggles(free, wait);
        root.TextButton(
            "Spin", Hue.Blue, view.OnBtnAdsSpin, x: 250, y: ButtonsY, width: 460, height: 164, Icons.Video).Named("Video spin");

        PrizeBanner(view, root);
        view.endPos = root.LiveCoins();
        // At the wheel's centre, as the parent of the coins that DisplayMoneyEffect sends to
        // endPos.
        view.startPos = root.Group("Flying coins", x: 0, y: WheelY);
        view.coinTemplate = MenuWidgets.Coin;
    }

    private static void Wheel(UILuckyWheel view, SceneObject holder)
    {
        view.luckyWheel = holder.Icon(MenuArt.WheelFace, x: 0, y: 0, width: 800).Owner;
        // Slot 1 is tilted by -60 degrees, so it stands upright once the wheel has turned 60 the
        // other way. Lights, piles and amounts are children of these groups and turn with them.
        var slots = Enumerable.Range(0, PrizeWheel.SlotCount)
            .Select(slot => view.luckyWheel.Group($"Slot {slot + 1}", x: 0, y: 0).Tilted(-slot * PrizeWheel.SlotDegrees))
            .ToArray();
        // Must come before moneyImages, which starts each slot on the first pile until LayOutSlots
        // ranks them.
        view.amountSprites = [.. Enumerable.Range(1, PrizeWheel.SlotCount).Select(MenuArt.CoinPile)];
        view.m_lightEffect = [.. slots.Select(slot => Blinking(
            slot.Icon(MenuArt.WheelLight, x: 0, y: 184, width: 400).Owner, seconds: 0.5f, phase: 0))];
        view.moneyImages = [.. slots.Select(slot => slot.Icon(view.amountSprites[0], x: 0, y: 208, width: 176))];
        view.moneyTexts = [.. slots.Select(slot => slot.Text("", Lettering.Title(70), x: 0, y: 316, width: 270))];

        holder.Icon(MenuArt.WheelRim, x: 0, y: 0, width: 920);
        for (var i = 0; i < Bulbs; i++)
        {
            var (sin, cos) = float.SinCosPi(2f * i / Bulbs);
            var bulb = holder.Icon(UiArt.Glow, x: BulbRadius * sin, y: BulbRadius * cos, width: 110).Tinted(Palette.Cream);
            // The remainder is taken first, then divided as a float: bulbs 0, 1 and 2 get 0, 1/3
            // and 2/3, and bulb 3 blinks with bulb 0.
            Blinking(bulb.Owner, seconds: 0.9f, phase: i % 3 / 3f, dimmest: 0);
        }

        var pointer = holder.Group("Pointer", x: 0, y: 462);
        pointer.Icon(MenuArt.WheelPointer, x: 0, y: -20, width: 120);
        // Added to the group, so the pointer swings about the group's origin and not about the
        // icon's centre, 20 below.
        pointer.Add(new WheelPointer(view.luckyWheel));
    }

    /// <summary>
    /// The cosine peaks when turn equals phase and bottoms out half a turn later; (1 + cos) / 2
    /// maps it to 0 to 1, so by default the opacity goes from 1 down to 0.45 and back.
    /// </summary>
    private static SceneObject Blinking(SceneObject light, float seconds, float phase, float dimmest = 0.45f) =>
        light.Loops(seconds, (target, turn) =>
            target.Opacity = float.Lerp(dimmest, 1, (1 + float.CosPi(2 * (turn - phase))) / 2));

    private static void PrizeBanner(UILuckyWheel view, SceneObject root)
    {
        // The shelf comes with the prize: empty, it would look like a label with nothing on it.
        view.prizeBanner = root.Group("Prize").Hidden();
        // Lies at -490, 70 below the centre of the amount's chip.
        view.prizeBanner.Icon(MenuArt.WheelShelf, x: 0, y: StandY - 90, width: 470);
        view.prizeText = view.prizeBanner.Chip(Icons.Coin, "", x: 0, y: WheelY - 530, width: 440, height: 140);
        view.prizeText.Style = view.prizeText.Style with { Color = Palette.Yellow };
        view.prizeText.Owner.Parent!.PopsIn();
        view.prizeBanner.Group("Confetti", x: 0, y: WheelY + 300).Add(new ParticleEmitter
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
