/*
 * Passes events and user properties to the backend's analytics. The overload that takes a
 * dictionary cleans the names, drops null values and picks a type for each parameter, then hands
 * over to the one that takes a list, which sends and logs any exception. StartAnalytics turns
 * collecting on and then raises the flag that UserPropertiesTracker waits for.
 */
namespace Kiro.Game;

public partial class FirebaseManager
{
    /// <summary>The backend takes neither blanks nor hyphens in a name.</summary>
    public static string ValidateFirebaseName(string inputStr) => inputStr.Replace(' ', '_').Replace('-', '_');

    /// <summary>
    /// The empty array selects the list overload, so the name is sent as given and is not cleaned.
    /// </summary>
    public void LogEvent(string eventName) => LogEvent(eventName, Array.Empty<EventParameter>());

    public void LogEvent(string eventName, Dictionary<string, object?>? para)
    {
        var parameters = new List<EventParameter>();
        foreach (var (key, value) in para ?? [])
        {
            // Caught for each entry, so a value that cannot be converted costs only its own
            // parameter and the event still goes out.
            try
            {
                if (value is not null)
                {
                    parameters.Add(ToParameter(ValidateFirebaseName(key), value));
                }
            }
            catch (Exception exception)
            {
                Log.Error("Wrong cast must fix! Error : " + exception);
            }
        }

        LogEvent(ValidateFirebaseName(eventName), parameters);
    }

    public void LogEvent(string eventName, IReadOnlyList<EventParameter> para)
    {
        try
        {
            Sdk.Analytics.Send(eventName, para);
        }
        catch (Exception exception)
        {
            Log.Error("Firebase LogEvent Exception:" + exception.Message);
        }
    }

    /// <summary>
    /// A default pair has a null key, and is logged instead of sent.
    /// </summary>
    public void SetUserProperty(KeyValuePair<string, string?> pair)
    {
        if (pair is { Key: not null, Value: not null })
        {
            Sdk.Analytics.SetProperty(pair.Key, pair.Value);
        }
        else
        {
            Log.Error("Firebase SetUserProperty Key or Value null!");
        }
    }

    /// <summary>Does nothing: <see cref="UserPropertiesTracker"/> sets each property as it changes.</summary>
    public void InitFirebaseProperties()
    {
    }

    /// <summary>A 32-bit integer goes as text, like everything else that is not listed: the reports are built on that.</summary>
    private static EventParameter ToParameter(string name, object value) => value switch
    {
        long number => new(name, number),
        float number => new(name, number),
        double number => new(name, number),
        _ => new(name, EventText.Of(value)),
    };

    private void StartAnalytics()
    {
        Sdk.Analytics.SetCollecting(true);
        // The device's id is read on the main thread, as this method may run on a worker.
        DoOnMainThread.QueueOnMainThread(() => Sdk.Analytics.SetUser(Device.Id));
        isFirebaseAnalyticInitSuccess = true;
    }
}
