/*
 * Turns spans of seconds into text and dates into Unix time. SplitTime cuts a span into hours,
 * minutes and seconds; the worded forms then join them through TimePart, which leaves out empty
 * units, while the clock forms pad them through getTwoDigits.
 */
using System.Globalization;

namespace Kiro.Game;

// Spans are in whole seconds.
public sealed partial class MyUtils
{
    public const int SECONDS_DAY = 86400;

    public enum TIME_FORMAT
    {
        FULL,
        FULL_WITH_STRING,
        SHORT,
        SHORT_WITH_STRING,
        SHORT_WITH_FULL_STRING,
        DAY,
        IF_SHORT_THEN_MORE_DETAILS,
        DAY_HOUR_THEN_MORE_DETAILS,
        NONE,
    }

    /// <summary>
    /// Pads but never cuts: 5 gives 05 and 125 stays 125.
    /// </summary>
    public static string getTwoDigits(long value) => value.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// 3661 gives "1 hour 1 min 1 sec", and zero gives an empty string.
    /// </summary>
    public static string ConvertSecondToStringFull(long time)
    {
        var (hours, minutes, seconds) = SplitTime(time);
        return TimePart(hours, " hour ", " hours ") + TimePart(minutes, " min ", " mins ") + TimePart(seconds, " sec", " secs ");
    }

    /// <summary>At most two parts: the seconds give way to hours and minutes.</summary>
    public static string ConvertSecondToStringShort(long time)
    {
        var (hours, minutes, seconds) = SplitTime(time);
        // Seconds show only when hours or minutes are missing: 3661 gives 1H 1M, but 3605 gives 1H
        // 5S.
        return TimePart(hours, "H ") + TimePart(minutes, "M ") + (hours > 0 && minutes > 0 ? "" : TimePart(seconds, "S"));
    }

    public static string ConvertSecondToString(long time, TIME_FORMAT type = TIME_FORMAT.FULL)
    {
        var (hours, minutes, seconds) = SplitTime(time);
        var (days, hoursOfDay) = Math.DivRem(hours, 24);
        // Begun hours count as a further day, so 25 hours give 2; minutes alone do not.
        var daysBegun = days + (hoursOfDay > 0 ? 1 : 0);
        // The order of the arms matters: a guarded arm that finds no full day falls through to a
        // later one, either minutes and seconds or the clock form at the end.
        return type switch
        {
            TIME_FORMAT.SHORT => MinutesAndSeconds(":", ""),
            TIME_FORMAT.SHORT_WITH_STRING => MinutesAndSeconds(" min_short ", " sec_short"),
            TIME_FORMAT.IF_SHORT_THEN_MORE_DETAILS when days > 0 => $"{daysBegun} day",
            TIME_FORMAT.IF_SHORT_THEN_MORE_DETAILS or TIME_FORMAT.SHORT_WITH_FULL_STRING => MinutesAndSeconds(" min ", " sec"),
            TIME_FORMAT.DAY => $"{daysBegun}",
            TIME_FORMAT.DAY_HOUR_THEN_MORE_DETAILS when days > 0 =>
                $"{days} {(days > 1 ? "days" : "day")} {hoursOfDay} {(hoursOfDay > 1 ? "hours" : "hour")}",
            _ => $"{getTwoDigits(hours)}:{getTwoDigits(minutes)}:{getTwoDigits(seconds)}",
        };

        // Minutes come from the whole span, not from the hour: 3725 gives 62 and 05.
        string MinutesAndSeconds(string between, string after) =>
            getTwoDigits(time / 60) + between + getTwoDigits(seconds) + after;
    }

    /// <summary>
    /// 90061 gives "1 days 01:01:01"; below one day only the clock part remains.
    /// </summary>
    public static string ConvertTimeToStringDay(long time) =>
        TimePart(time / SECONDS_DAY, " days ") + ConvertSecondToString(time % SECONDS_DAY);

    /// <summary>
    /// A date of unspecified kind is taken as local time, and a fraction of a second is cut off.
    /// </summary>
    public static long ConvertToUnixTimestamp(DateTime date)
    {
        var diff = date.ToUniversalTime() - DateTime.UnixEpoch;
        debug($"origin {DateTime.UnixEpoch:u}");
        debug($"date.ToUniversalTime() {date.ToUniversalTime():u}");
        debug($"diff {diff}");
        return (long)diff.TotalSeconds;
    }

    public static long GetTimeNow() => ConvertToUnixTimestamp(Clock.UtcNow);

    public static string GetNameStringEng(int month) =>
        month is >= 1 and <= 12 ? DateTimeFormatInfo.InvariantInfo.GetMonthName(month) : "";

    private static (long Hours, long Minutes, long Seconds) SplitTime(long time) => (time / 3600, time % 3600 / 60, time % 60);

    /// <summary>
    /// Zero and negative counts yield nothing, separators included.
    /// </summary>
    private static string TimePart(long count, string unit, string? plural = null) =>
        count > 0 ? count + (count > 1 ? plural ?? unit : unit) : "";
}
