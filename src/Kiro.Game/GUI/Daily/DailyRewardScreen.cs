/*
 * Builds the daily reward popup and hands its parts to UIDailyReward. Build lays out the popup,
 * has Slot make each day, then gives every slot the start, target and template of its flying
 * coins. The labels and slots go into two arrays indexed by day, which the view reads in parallel
 * with its amounts.
 */
namespace Kiro.Game;

/// <summary>The template of the daily reward: six days in two rows, and the seventh across the foot.</summary>
public static class DailyRewardScreen
{
    private const float SlotWidth = 276;
    private const float SlotHeight = 330;
    private const float Gap = 18;

    public static void Build(SceneObject root)
    {
        var view = root.AsScreen<UIDailyReward>(ScreenOrder.DailyReward);
        var popup = root.Dialog("Daily Reward", 990, 1370, view.OnClose, y: 0);
        popup.Close!.Named("Close daily");
        popup.Body.Text("Come back every day for more coins!", Lettering.Body(42), 0, 522, 860);

        var days = popup.Body.Group("Days");
        // Created after the days, so that flying coins are drawn over all the slots.
        var flights = popup.Body.Group("Flying coins");
        var counter = root.LiveCoins();
        // ToArray matters: the sequence is read more than once below, and each reading of a lazy
        // one would build the slots again.
        var slots = Enumerable.Range(0, UIDailyReward.SlotCount).Select(day => Slot(days, day)).ToArray();
        view.txtMoneyAmounts = [.. slots.Select(slot => slot.Amount)];
        view.claimSlots = [.. slots.Select(slot => slot.Claim)];
        foreach (var slot in view.claimSlots)
        {
            // Not within the slot, where the later slots would hide them.
            var middle = slot.Owner.Rect.AnchoredPosition;
            slot.startPos = flights.Group(slot.Owner.Name, middle.X, middle.Y);
            slot.endPos = counter;
            slot.coinTemplate = MenuWidgets.Coin;
        }
    }

    private static (ClaimDailyReward Claim, Label Amount) Slot(SceneObject parent, int day)
    {
        var isLast = day == UIDailyReward.SlotCount - 1;
        // The last slot spans the three columns and their two gaps: 3 * 276 + 2 * 18 = 864.
        var width = isLast ? (3 * SlotWidth) + (2 * Gap) : SlotWidth;
        // Columns stand at -294, 0 and 294.
        var x = isLast ? 0 : ((day % 3) - 1) * (SlotWidth + Gap);
        // Integer division gives the row: days 0 to 2 at 300, 3 to 5 at -58, and 6 at -416.
        var y = 300 - (day / 3 * (SlotHeight + Gap + 10));

        // The hollow is all that is seen of a day that the table has no row for.
        parent.Picture(UiArt.Well, x, y, width - 12, SlotHeight - 12);
        var slot = parent.Group($"Day {day + 1}", x, y, width, SlotHeight).PopsIn(from: 0.6f, delay: 0.04f * day);
        slot.Picture(UiArt.Card, 0, 0, width, SlotHeight).Tinted(isLast ? Color.Hex(0xB8307F) : Color.Hex(0x5A47C8));
        var glow = slot.Picture(UiArt.Card, 0, 0, width, SlotHeight).Tinted(Color.Hex(0xFFAE26)).Owner;
        glow.Rays(Palette.Cream, 0, 16, 300, alpha: 0.9f);
        slot.Text($"Day {day + 1}", Lettering.Title(isLast ? 72 : 46), isLast ? -280 : 0, isLast ? 10 : 120, 240);
        // The pile grows with the day: 1, 1, 2, 3, 4, 5, and 6 for the last.
        slot.Icon(MenuArt.CoinPile(isLast ? 6 : 1 + (day * 4 / 5)), 0, isLast ? 14 : 32, isLast ? 320 : 180);
        var amount = slot.Text("", Lettering.Title(isLast ? 92 : 58, Palette.Yellow), isLast ? 285 : 0, isLast ? 10 : -74, 240);

        // The initialisers run in the order written, which is also the drawing order: the shade
        // covers the slot's contents, and the check mark lies on the shade.
        var claim = slot.Add(new ClaimDailyReward
        {
            m_lightBGEffect = glow,
            m_claimedBG = slot.Picture(UiArt.Card, 0, 0, width, SlotHeight).Tinted(Palette.Night, 0.55f).Owner,
            m_claimedImg = slot.Icon(Icons.GreenCheck, 0, 16, 200).Owner,
            m_claimBtn = slot.Picture(UiArt.Button(Hue.Green), 0, -152, 220, 80).Owner.Pulses(swell: 0.08f),
            m_claimBtnArea = slot.Group("Claim", 0, -14, width, SlotHeight + 28).Add(new Button()),
        });
        claim.m_claimBtn.Text("Claim", Lettering.Title(42), 0, 5, 180);
        return (claim, amount);
    }
}
