namespace Kiro.Game;

/// <summary>
/// Keeps an assumed online status by pinging a list of targets in turn, and drops targets that keep failing alone.
/// </summary>
public class InternetConnectionHandler : Nivora.Utils.SingletonMono<InternetConnectionHandler>
{
    public List<string> m_pingTargets = [.. Deployment.List("pingTargets")];
    public string m_fallbackPingTarget = Deployment.List("pingTargets").Take(2).LastOrDefault() ?? "localhost";

    // Seconds of real time.
    public float m_internetPingInterval = 10;
    public float m_pingTimeOutDuration = 3;

    /// <summary>The strikes that a target may collect; one more removes it.</summary>
    public int m_badPingStrikeThreasdHold = 3;

    private readonly Dictionary<string, int> m_strikeList = [];
    private bool m_isInitialized;
    private bool m_currentConnectionStatus;

    public delegate void ConnectionEvent(bool isOnline);

    /// <summary>Raised when the status is first known, and whenever it changes.</summary>
    public event ConnectionEvent? sig_onConnectivityChanged;

    public bool CurrentAssumedInternetConnectionStatus
    {
        get => m_currentConnectionStatus;
        private set
        {
            if (m_isInitialized && value == m_currentConnectionStatus)
            {
                return;
            }

            m_isInitialized = true;
            m_currentConnectionStatus = value;
            sig_onConnectivityChanged?.Invoke(value);
        }
    }

    /// <summary>Pings once and reports. With no network at all, the answer comes before this returns.</summary>
    public void CheckInternet(Action<bool>? i_onFinish) => MainThreadCheckConnection(GetDefaultPingTarget(), i_onFinish);

    public void MainThreadCheckConnection(string i_targetHost, Action<bool>? i_onFinish) =>
        StartRoutine(UpdateStatus(i_targetHost, i_onFinish));

    public string GetDefaultPingTarget()
    {
        var index = 0;
        return GetPingTarget(ref index);
    }

    /// <summary>The target after the given index, which is moved on to it.</summary>
    public string GetPingTarget(ref int io_previousIndex)
    {
        if (m_pingTargets.Count == 0)
        {
            return m_fallbackPingTarget;
        }

        io_previousIndex = (io_previousIndex + 1) % m_pingTargets.Count;
        return m_pingTargets[io_previousIndex];
    }

    public bool HasPingSuccess(PingProbe i_pinger) => i_pinger is { IsDone: true, RoundTripMs: > 0 };

    /// <param name="i_startTime">The <see cref="Clock.RealTime"/> at which the ping was sent.</param>
    public bool HasPingFinish(PingProbe i_pinger, double i_startTime) =>
        Clock.RealTime - i_startTime > m_pingTimeOutDuration || HasPingSuccess(i_pinger);

    public void Strike(string i_target)
    {
        if (m_pingTargets.Count == 0)
        {
            return;
        }

        var strikes = m_strikeList[i_target] = m_strikeList.GetValueOrDefault(i_target) + 1;
        if (strikes > m_badPingStrikeThreasdHold)
        {
            Log.Error($"STRIKE! {i_target}");
            m_strikeList.Remove(i_target);
            m_pingTargets.Remove(i_target);
        }
    }

    // It does not register: the accessor finds it.
    protected override void OnCreate() => StartRoutine(PingForEver());

    protected override void OnDestroy() => StopAllRoutines();

    /// <summary>It runs all through a song, so it waits for each ping itself, where a routine for each would allocate.</summary>
    private Steps PingForEver()
    {
        var index = 0;
        while (true)
        {
            var (target, startTime) = (GetPingTarget(ref index), Clock.RealTime);
            if (SendPing(target) is { } ping)
            {
                do
                {
                    yield return Wait.Frame;
                }
                while (!HasPingFinish(ping, startTime));

                TakeAnswer(target, ping);
            }

            yield return Wait.RealSeconds(startTime + m_internetPingInterval - Clock.RealTime);
        }
    }

    private Steps UpdateStatus(string target, Action<bool>? onFinish)
    {
        if (SendPing(target) is { } ping)
        {
            yield return UntilFinished(ping);
            TakeAnswer(target, ping);
        }

        onFinish?.Invoke(CurrentAssumedInternetConnectionStatus);
    }

    /// <summary>With no network at all, nothing is sent and the status is offline at once.</summary>
    private PingProbe? SendPing(string target)
    {
        if (Network.IsReachable)
        {
            return new PingProbe(target);
        }

        CurrentAssumedInternetConnectionStatus = false;
        return null;
    }

    private void TakeAnswer(string target, PingProbe ping)
    {
        CurrentAssumedInternetConnectionStatus = HasPingSuccess(ping);
        if (!CurrentAssumedInternetConnectionStatus)
        {
            StartRoutine(DoubleCheck(target));
        }
    }

    private Steps DoubleCheck(string failedTarget)
    {
        var failures = 0;

        // A copy, since another check may strike a target off meanwhile.
        foreach (var target in m_pingTargets.ToArray())
        {
            var ping = new PingProbe(target);
            yield return UntilFinished(ping);
            if (!HasPingSuccess(ping))
            {
                failures++;
                continue;
            }

            CurrentAssumedInternetConnectionStatus = true;

            // When most targets failed too, the network was down and the first one is not to blame.
            if (failures <= m_pingTargets.Count / 2)
            {
                Strike(failedTarget);
            }

            yield break;
        }
    }

    private Wait UntilFinished(PingProbe ping)
    {
        var startTime = Clock.RealTime;
        return Wait.Until(() => HasPingFinish(ping, startTime));
    }
}
