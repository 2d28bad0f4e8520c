/*
 * Delivers one analytics event to the services chosen by an ANALYTIC_MODULE value. SinksOf turns
 * the value into an ordered list of methods, and LogEvent calls them in turn with the same name
 * and the same dictionary. The engine sink sends without a check, while the others first test that
 * their service has started and otherwise drop the event without a word.
 */
using static Kiro.Game.ANALYTIC_MODULE;
using Sink = System.Action<string, System.Collections.Generic.Dictionary<string, object?>>;

namespace Kiro.Game;

public sealed partial class AnalyticService
{
    private readonly Dictionary<string, string> paraConvert = [];

    public void EngineLogEvent(string eventName, Dictionary<string, object?> eventData) =>
        Sdks.Current.EngineAnalytics.Send(eventName, eventData);

    /// <summary>An event that comes before the backend has started is dropped, not kept for later.</summary>
    public void FirebaseLogEvent(string eventName, Dictionary<string, object?>? eventData)
    {
        if (FirebaseManager.InstanceOrNone is { IsFirebaseAnalyticInitSuccess: true } backend)
        {
            backend.LogEvent(eventName, eventData);
        }
    }

    public void AppsFlyerLogEvent(string eventName, Dictionary<string, object?> eventData)
    {
        if (!IsInitAppFlyerSuccess)
        {
            return;
        }

        // One dictionary is reused for each event, so it is emptied first, or keys of the previous
        // event would be sent again. Null values are left out: with a = null and b = 3, only b is
        // sent, as text.
        paraConvert.Clear();
        foreach (var (key, value) in eventData.Where(entry => entry.Value is not null))
        {
            paraConvert[key] = EventText.Of(value);
        }

        Sdks.Current.Attribution.Send(eventName, paraConvert);
    }

    /// <summary>The social network is told that the event happened, and nothing about it.</summary>
    public void FacebookLogEvent(string eventName, Dictionary<string, object?> eventData)
    {
        if (Sdks.Current.Social is { IsInitialized: true } social)
        {
            social.LogAppEvent(eventName, 1f);
        }
    }

    /// <summary>
    /// FACEBOOK, COUNTLY and ALL have no arm of their own and reach the last one, which calls the
    /// four sinks. ENGINE_FACEBOOK calls the social sink alone.
    /// </summary>
    private Sink[] SinksOf(ANALYTIC_MODULE type) => type switch
    {
        ENGINE => [EngineLogEvent],
        FIREBASE or FIREBASE_COUNTLY => [FirebaseLogEvent],
        APPSFLYER => [AppsFlyerLogEvent],
        ENGINE_FIREBASE => [EngineLogEvent, FirebaseLogEvent],
        ENGINE_APPFLYER => [EngineLogEvent, AppsFlyerLogEvent],
        ENGINE_FACEBOOK => [FacebookLogEvent],
        ENGINE_FIREBASE_APPSFLYER => [EngineLogEvent, FirebaseLogEvent, AppsFlyerLogEvent],
        ENGINE_APPFLYER_FACEBOOK => [EngineLogEvent, FacebookLogEvent, AppsFlyerLogEvent],
        ENGINE_FACEBOOK_FIREBASE or ALL_EXCLUDE_APPSFLYER => [EngineLogEvent, FacebookLogEvent, FirebaseLogEvent],
        FIREBASE_APPSLYER => [FirebaseLogEvent, AppsFlyerLogEvent],
        _ => [EngineLogEvent, FirebaseLogEvent, FacebookLogEvent, AppsFlyerLogEvent],
    };
}
