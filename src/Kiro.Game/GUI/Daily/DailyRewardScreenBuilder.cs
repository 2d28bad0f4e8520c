/*
 * Assembles the popup of the daily reward and connects it to UIDailyReward. Build makes the frame
 * and asks Slot for each day, then supplies what the coin flight of ClaimDailyReward needs. The
 * view finds a day's label and slot under the same index as its amount, so the order of the slots
 * must stay that of the days.
 */
namespace Kiro.Game;

/// <summary>The template of the daily reward: six days in two rows, and the seventh across the foot.</summary>
public static class DailyRewardScreenBuilder
{
    private const float SlotWidth = 276;
    private const float SlotHeight = 330;
    private const float Gap = 18;

    public static void Build(SceneObject root)
    {
        var view = root.AsScreen<UIDailyReward>(ScreenOrder.DailyReward);
        var popup = root.Dialog("Daily Reward", width: 990, height: 1370, view.OnClose, y: 0);
        popup.Close!.Named("Close daily");
        popup.Body.Text("Come back every day for more coins!", Lettering.Body(42), x: 0, y: 522, width: 860);

        var days = popup.Body.Group("Days");
        // Has to come after the group of days, or the slots would be drawn over the coins in
        // flight.
        var flights = popup.Body.Group("Flying coins");
        var counter = root.LiveCoins();
        // Slot creates scene objects, so the sequence is run just once, into an array; the queries
        // below would otherwise create every slot anew.
        var slots = Enumerable.Range(0, UIDailyReward.SlotCount).Select(day => Slot(days, day)).ToArray();
        view.txtMoneyAmounts = [.. slots.Select(slot => slot.Amount)];
        view.claimSlots = [.. slots.Select(slot => slot.Claim)];
        foreach (var slot in view.claimSlots)
        {
            // Not within the slot, where the later slots would hide them.
            var middle = slot.Owner.Rect.AnchoredPosition;
            // Placed at the slot's coordinates, which hold here too because the two groups have
            // the same origin.
            slot.startPos = flights.Group(slot.Owner.Name, x: middle.X, y: middle.Y);
            slot.endPos = counter;
            slot.coinTemplate = MenuWidgets.Coin;
        }
    }

    private static (ClaimDailyReward Claim, Label Amount) Slot(SceneObject parent, int day)
    {
        var isLast = day == UIDailyReward.SlotCount - 1;
        // Three columns with two gaps make the last slot 864 wide.
        var width = isLast ? (3 * SlotWidth) + (2 * Gap) : SlotWidth;
        // The remainder 0, 1 or 2 becomes -1, 0 or 1 column, so x is -294, 0 or 294.
        var x = isLast ? 0 : ((day % 3) - 1) * (SlotWidth + Gap);
        // Each row is 358 lower, slot height, gap and 10 more: 300, -58, then -416 for the last
        // day.
        var y = 300 - (day / 3 * (SlotHeight + Gap + 10));

        // The hollow is all that is seen of a day that the table has no row for.
        parent.Picture(UiArt.Well, x, y, width: width - 12, height: SlotHeight - 12);
        var slot = parent.Group($"Day {day + 1}", x, y, width, height: SlotHeight).PopsIn(from: 0.6f, delay: 0.04f * day);
        slot.Picture(
            UiArt.Card, x: 0, y: 0, width, height: SlotHeight).Tinted(isLast ? Color.Hex(0xB8307F) : Color.Hex(0x5A47C8));
        var glow = slot.Picture(UiArt.Card, x: 0, y: 0, width, height: SlotHeight).Tinted(Color.Hex(0xFFAE26)).Owner;
        glow.Rays(Palette.Cream, x: 0, y: 16, size: 300, alpha: 0.9f);
        slot.Text($"Day {day + 1}", Lettering.Title(isLast ? 72 : 46), x: isLast ? -280 : 0, y: isLast ? 10 : 120, width: 240);
        // Integer arithmetic again: days 0 to 5 get piles 1, 1, 2, 3, 4 and 5.
        slot.Icon(MenuArt.CoinPile(isLast ? 6 : 1 + (day * 4 / 5)), x: 0, y: isLast ? 14 : 32, width: isLast ? 320 : 180);
        var amount = slot.Text(
            "", Lettering.Title(isLast ? 92 : 58, Palette.Yellow), x: isLast ? 285 : 0, y: isLast ? 10 : -74, width: 240);

        // Members are built from top to bottom, so the dark shade falls over the amount and coins
        // while the check mark stays above it. The press area is taller than the slot by 28 and
        // moved down 14, to take in the button that overhangs the foot.
        var claim = slot.Add(new ClaimDailyReward
        {
            m_lightBGEffect = glow,
            m_claimedBG = slot.Picture(UiArt.Card, x: 0, y: 0, width, height: SlotHeight).Tinted(Palette.Night, 0.55f).Owner,
            m_claimedImg = slot.Icon(Icons.GreenCheck, x: 0, y: 16, width: 200).Owner,
            m_claimBtn = slot.Picture(UiArt.Button(Hue.Green), x: 0, y: -152, width: 220, height: 80).Owner.Pulses(swell: 0.08f),
            m_claimBtnArea = slot.Group("Claim", x: 0, y: -14, width, height: SlotHeight + 28).Add(new Button()),
        });
        claim.m_claimBtn.Text("Claim", Lettering.Title(42), x: 0, y: 5, width: 180);
        return (claim, amount);
    }
}
