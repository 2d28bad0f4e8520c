/*
 * Shows the streak's slots according to the config table and the player's record. Show reads the
 * amounts afresh and has ShowDay set each slot that has one; a claim is then handled by the slot
 * itself, which looks up its coins in moneyAmounts. The slots and labels come from the template
 * and must be in place before Show.
 */
using System.Globalization;

namespace Kiro.Game;

/// <summary>The streak of daily rewards: the days claimed, today's, and those to come.</summary>
public sealed class UIDailyReward : GUIBase
{
    public const int SlotCount = 7;

    public Label[] txtMoneyAmounts = [];
    public ClaimDailyReward[] claimSlots = [];
    public List<int> moneyAmounts = [];

    /// <summary>The coins of each day of the streak, which is shorter than a week if the table is.</summary>
    public static List<int> ReadAmounts() =>
        [.. ConfigManager.instance.GetConfig<DailyRewardDataCollection>()!.Take(SlotCount).Select(day => day.Amount)];

    public override bool Show(params object?[] parameters)
    {
        GameTrackingManager.Funnel.OpenUIDailyReward();
        GameTrackingGlobalVariables.location = "DailyReward";
        moneyAmounts = ReadAmounts();
        for (var day = 0; day < claimSlots.Length; day++)
        {
            // With a table of five rows, slots 5 and 6 are switched off and never reach ShowDay,
            // which would index past the amounts.
            claimSlots[day].Owner.SetActive(day < moneyAmounts.Count);
            if (day < moneyAmounts.Count)
            {
                ShowDay(day);
            }
        }

        return base.Show(parameters);
    }

    public override void Hide(params object?[] parameters)
    {
        GameTrackingManager.Funnel.CloseUIDailyReward();
        GameTrackingGlobalVariables.location = "Mainmenu";
        base.Hide(parameters);
    }

    public void OnClose()
    {
        SoundManager.Instance.PlayCancelSound();
        GUIManager.instance.HideGUI(GUIName.GUI_UIDailyRewardHandler);
        InterstitialGate.Pass("DailyReward");
    }

    private void ShowDay(int day)
    {
        var record = NSystem.instance.kiroUserData;
        txtMoneyAmounts[day].Text = string.Create(CultureInfo.InvariantCulture, $"+{moneyAmounts[day]}");
        // With dayIndex 2, days 0 and 1 look claimed, day 2 is ready or claimed depending on
        // isClaimedToday, and days 3 on are still to come.
        if (day > record.dayIndex)
        {
            claimSlots[day].SetSlotNotClaim();
        }
        else if (day < record.dayIndex || record.isClaimedToday)
        {
            claimSlots[day].SetSlotClaimed();
        }
        else
        {
            claimSlots[day].SetSlotReadyToClaim();
        }
    }
}
