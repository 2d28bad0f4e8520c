namespace Kiro.Game;

// What brings the player back: the free spin's countdown, the daily reward and the count of days played.
public sealed partial class UIMainMenuNew
{
    /// <summary>Raised every second of the countdown, with the seconds left.</summary>
    public event TimeEvent? sig_onUpdateLuckyWheelTime;

    public delegate void TimeEvent(int seconds);

    public void InitTimeForLuckySpin()
    {
        // A new player's last spin lies two thousand years back, which is more seconds than an int holds.
        var elapsed = (long)(Clock.Now - Record.timeLastFreeSpin).TotalSeconds;
        remainTimeForFreeSpin = (int)Math.Clamp(GamePlayConstant.instance.TIME_TO_NEXT_FREE_SPIN - elapsed, 0, int.MaxValue);
        UpdateNoticeDotLuckyWheel();
    }

    /// <summary>Restarts the countdown from <see cref="remainTimeForFreeSpin"/>.</summary>
    public void UpdateNoticeDotLuckyWheel()
    {
        updateFreeSpinTime?.Stop();
        updateFreeSpinTime = StartRoutine(CountDownToFreeSpin());
    }

    /// <summary>Moves the streak on if the day is new, and offers today's reward while it is unclaimed.</summary>
    public void UpdateNoticeDotDailyReward()
    {
        var days = UIDailyReward.ReadAmounts().Count;
        DailyStreak.CheckIn(Record, Clock.Now, days);

        var isWaiting = days > 0 && !Record.isClaimedToday;
        background?.SetNoticeDotDailyReward(isWaiting);
        if (isWaiting)
        {
            GUIManager.instance.ShowGUI(GUIName.GUI_UIDailyRewardHandler);
        }
    }

    private static void CheckTotalPlayingDay()
    {
        if (DailyStreak.IsNewDay(Record, Clock.Now))
        {
            GameTrackingManager.Product.TrackDaysPlaying(++Record.totalDaysPlayed);
        }
    }

    private Steps CountDownToFreeSpin()
    {
        background?.SetNoticeDotLuckyWheel(false);
        while (remainTimeForFreeSpin > 0)
        {
            yield return Wait.Seconds(1);
            remainTimeForFreeSpin--;
            sig_onUpdateLuckyWheelTime?.Invoke(remainTimeForFreeSpin);
        }

        background?.SetNoticeDotLuckyWheel(true);
    }
}
