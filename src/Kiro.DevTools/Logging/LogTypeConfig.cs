/*
 * Holds one switch per level, which GMLogger's level methods consult before they log.
 */
namespace Tesk.DADuvurir;

/// <summary>The switch of each level.</summary>
public sealed record LogTypeConfig
{
    public bool debugEnabled = true;
    public bool infoEnabled = true;
    public bool warnEnabled = true;
    public bool errorEnabled = true;
    public bool fatalEnabled = true;

    public LogTypeConfig()
    {
    }

    /// <summary>
    /// A "with" expression copies through here, so a new switch must be added to both tuples, in
    /// the same place.
    /// </summary>
    public LogTypeConfig(LogTypeConfig other) => (debugEnabled, infoEnabled, warnEnabled, errorEnabled, fatalEnabled) =
        (other.debugEnabled, other.infoEnabled, other.warnEnabled, other.errorEnabled, other.fatalEnabled);
}
