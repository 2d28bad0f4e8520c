/*
 * Turns a playback session and one extra detail into a named event for the backend. Each Log
 * method for a session picks the event name and the key of its detail, Send puts the session's six
 * common values beside it, and LogEvent turns the values into text, logs them and passes them on.
 * Nothing is kept between calls, so the order of a session's events is the caller's to keep.
 */
using System.Globalization;

namespace Kiro.Game;

/// <summary>
/// Sends the playback events. They go straight to the backend, so the router neither counts nor holds them.
/// No scene places it.
/// </summary>
public sealed class AnalyticsUtils : Component
{
    public const string EVENT_SESSION_START = "content_playback_session_start";
    public const string EVENT_SESSION_END = "content_playback_session_end";
    public const string EVENT_SESSION_PAUSE = "content_playback_session_pause";
    public const string EVENT_SESSION_RESUME = "content_playback_session_resume";
    public const string EVENT_SESSION_THRESHOLD_HIT = "content_playback_session_threshold_hit";
    public const string VALUE_SONG_START_FIRST = "song_start_first";
    public const string VALUE_SONG_START_ENDLESS_LOOP = "song_start_endless_loop";

    public static void LogSessionStart(Session session, string startType) =>
        Send(EVENT_SESSION_START, session, "start_type", startType);

    public static void LogSessionEnd(Session session, string reason) => Send(EVENT_SESSION_END, session, "end_reason", reason);

    public static void LogSessionPause(Session session, string reason) =>
        Send(EVENT_SESSION_PAUSE, session, "pause_reason", reason);

    public static void LogSessionResume(Session session, string reason) =>
        Send(EVENT_SESSION_RESUME, session, "resume_reason", reason);

    /// <summary>
    /// The level goes out in milliseconds, while the thresholds are set in seconds:
    /// Session.CheckThreshold turns 15 into 15000 before it calls this.
    /// </summary>
    public static void LogThresholdHit(Session session, int milliseconds) =>
        Send(EVENT_SESSION_THRESHOLD_HIT, session, "threshold_level", milliseconds);

    /// <summary>Every value is sent as text.</summary>
    public static void LogEvent(string eventName, Dictionary<string, object> pars)
    {
        // A null value becomes empty text. The list is built once because both the log line and
        // the event read it.
        var texts = pars.Select(pair => (pair.Key, Text: Convert.ToString(pair.Value, CultureInfo.InvariantCulture) ?? ""))
            .ToList();
        Log.Info($"event: {eventName}\n" + string.Concat(texts.Select(pair => $"\t{{ {pair.Key} : {pair.Text} }}\n")));
        Sdks.Current.Backend.Analytics.Send(eventName, [.. texts.Select(pair => new EventParameter(pair.Key, pair.Text))]);
    }

    /// <summary>
    /// The detail is written last through the indexer, so a key equal to one of the fixed names
    /// would replace that value instead of throwing.
    /// </summary>
    private static void Send(string eventName, Session session, string key, object value) => LogEvent(eventName, new()
    {
        ["playback_session_GUID"] = session.GUID,
        ["ocm_song_id"] = session.OcmId,
        ["content_URL"] = session.ContentUrl,
        ["playback_position"] = session.PlaybackPosition,
        ["playback_start_offset"] = session.PlaybackOffset,
        ["song_name"] = session.SongName,
        [key] = value,
    });
}
