namespace Kiro.DevTools;

/// <summary>Logs steps of loading, each with the time since the start and since the step before.</summary>
public sealed class NV_LoadingTimeTracker : SingletonMono<NV_LoadingTimeTracker>
{
    public NV_DebugText? m_debugTextRef;

    private readonly List<string> m_logCache = [];
    private DateTime m_startedTime;
    private DateTime m_lastTrackedTime;
    private uint m_debugTextWipeFlag = uint.MaxValue;

    public void LogTimeSinceStarted(string i_message)
    {
        var now = Clock.Now;
        var line = FormattableString.Invariant(
            $"{i_message}: [{(now - m_startedTime).TotalSeconds}s][+{(now - m_lastTrackedTime).TotalSeconds}s]");
        m_lastTrackedTime = now;
        m_logCache.Add(line);
        Log.Info(line);
        DisplayDebugText(line);
    }

    /// <summary>A debug text that has been wiped since the last line gets all the lines again.</summary>
    public void DisplayDebugText(string i_log)
    {
        if (m_debugTextRef is not { } text)
        {
            return;
        }

        if (m_debugTextWipeFlag == text.CurrentWipeFlag)
        {
            text.SetDebugText(i_log);
            return;
        }

        m_debugTextWipeFlag = text.CurrentWipeFlag;
        m_logCache.ForEach(text.SetDebugText);
    }

    protected override void OnCreate()
    {
        m_startedTime = m_lastTrackedTime = Clock.Now;
        LogTimeSinceStarted("Time tracking starting");
    }
}
