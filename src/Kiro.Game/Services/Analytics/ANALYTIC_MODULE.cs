namespace Kiro.Game;

/// <summary>
/// Which sinks an event goes to. Not every name is exact: <see cref="AnalyticService.LogEvent"/> has the last word.
/// </summary>
public enum ANALYTIC_MODULE
{
    ALL = 0,
    ENGINE = 1,
    FIREBASE = 2,
    APPSFLYER = 3,
    FACEBOOK = 4,
    FIREBASE_COUNTLY = 5,
    COUNTLY = 6,
    ENGINE_FIREBASE = 7,
    ENGINE_APPFLYER = 8,
    ENGINE_FACEBOOK = 9,
    ENGINE_FIREBASE_APPSFLYER = 10,
    ENGINE_APPFLYER_FACEBOOK = 11,
    ENGINE_FACEBOOK_FIREBASE = 12,
    ALL_EXCLUDE_APPSFLYER = 13,
    FIREBASE_APPSLYER = 14,
}
