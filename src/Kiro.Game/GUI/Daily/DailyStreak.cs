namespace Kiro.Game;

/// <summary>How the run of daily rewards moves from one calendar day to the next.</summary>
public static class DailyStreak
{
    public static bool IsNewDay(KiroUserData record, DateTime now) => now.Date != record.lastLogin.Date;

    /// <summary>A new day is the streak's next, or its first after 48 hours away or after its last.</summary>
    public static void CheckIn(KiroUserData record, DateTime now, int daysInStreak)
    {
        if (IsNewDay(record, now))
        {
            record.dayIndex = (now - record.lastLogin).Days > 1 ? 0 : record.dayIndex + 1;
            record.isClaimedToday = false;
            record.lastLogin = now;
        }

        // Also on the same day: a newer table may be shorter.
        if (record.dayIndex < 0 || record.dayIndex >= daysInStreak)
        {
            record.dayIndex = 0;
        }
    }
}
