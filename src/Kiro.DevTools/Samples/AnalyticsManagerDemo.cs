/*
 * Sends sample events through AnalyticService, one per click handler, each with the sinks named in
 * its call. Most handlers share SendSuccess, which adds a single "Value" parameter; the others
 * show an event with no parameters and one with several of mixed types. OnClickBack only hides the
 * object.
 */
using static Kiro.Game.ANALYTIC_MODULE;

namespace Kiro.DevTools;

/// <summary>Buttons that send a test event to each analytics sink.</summary>
public sealed class AnalyticsManagerDemo : Component
{
    private readonly Dictionary<string, object?> allParamsDics = new(3);

    public void OnClickSendAll() => SendSuccess("LogEventSendAll", FIREBASE);

    public void OnClickSendEngine() => SendSuccess("LogEventSendEngine", ENGINE);

    public void OnClickSendFirebase() => SendSuccess("LogEventSendFirebase", FIREBASE);

    public void OnClickSendFacebook() => SendSuccess("LogEventSendFacebook", FACEBOOK);

    public void OnClickSendAppFlyer() => SendSuccess("LogEventSendAppFlyer", APPSFLYER);

    public void OnClickNoParams() => AnalyticService.Instance.LogEvent("LogEventNoParams", null, FIREBASE);

    public void OnClickOneParams() => SendSuccess("LogEventOneParams", FIREBASE);

    public void OnClickAllParams()
    {
        // The dictionary is reused from click to click, so it is emptied before it is filled.
        allParamsDics.Clear();
        allParamsDics["IsTest"] = "Success";
        allParamsDics["Params"] = 1;
        AnalyticService.Instance.LogEvent("LogEventAllParams", allParamsDics, FIREBASE);
    }

    public void OnClickBack() => Owner.SetActive(false);

    private static void SendSuccess(string eventName, ANALYTIC_MODULE sinks) =>
        AnalyticService.Instance.LogEvent(eventName, new() { ["Value"] = "success" }, sinks);
}
