/*
 * Keeps the logger's settings, its sinks and its work buffer together in the SharedState that
 * Shared.Value yields. The settings are ref properties, so assigning to one, as LoggerConfig does,
 * writes straight into that state without taking the lock. The list of sinks is changed only under
 * the lock on builder, which Log also holds while it delivers.
 */
using System.Text;

namespace Tesk.DADuvurir;

public sealed partial class GMLogger
{
    public const string DefaultDateTimeFormat = "dd/MM/yy hh:mm";

    private static readonly WorldLocal<SharedState> Shared = new(() => new SharedState());

    public static ref string dateTimeFormat => ref Shared.Value.DateTimeFormat;

    public static ref LogFormat logFormat => ref Shared.Value.Format;

    /// <summary>Whether records carry a call stack.</summary>
    public static ref bool stackTrace => ref Shared.Value.StackTrace;

    public static ref bool debugEnabled => ref Shared.Value.Levels.debugEnabled;

    public static ref bool infoEnabled => ref Shared.Value.Levels.infoEnabled;

    public static ref bool warnEnabled => ref Shared.Value.Levels.warnEnabled;

    public static ref bool errorEnabled => ref Shared.Value.Levels.errorEnabled;

    public static ref bool fatalEnabled => ref Shared.Value.Levels.fatalEnabled;

    /// <summary>Kept for sinks to consult; the logger itself filters nothing.</summary>
    public static ref List<string>? includeFilters => ref Shared.Value.IncludeFilters;

    /// <inheritdoc cref="includeFilters"/>
    public static ref List<string>? excludeFilters => ref Shared.Value.ExcludeFilters;

    private static List<ILogProvider> logProviders => Shared.Value.Providers;

    /// <summary>The work buffer, and the lock under which a record is built and delivered.</summary>
    private static StringBuilder builder => Shared.Value.Builder;

    /// <summary>
    /// Waits for a record that another thread is delivering. A provider added twice gets each
    /// record twice.
    /// </summary>
    public static void AddLogProvider(ILogProvider provider)
    {
        lock (builder)
        {
            logProviders.Add(provider);
        }
    }

    /// <summary>
    /// Takes out one registration, the first that equals the provider, and does nothing if there is
    /// none.
    /// </summary>
    public static void RemoveLogProvider(ILogProvider provider)
    {
        lock (builder)
        {
            logProviders.Remove(provider);
        }
    }

    private sealed class SharedState
    {
        public readonly List<ILogProvider> Providers = [];
        /// <summary>
        /// Readonly because it doubles as the lock: a replaced buffer would let two threads in at
        /// once.
        /// </summary>
        public readonly StringBuilder Builder = new();
        public readonly LogTypeConfig Levels = new();
        public string DateTimeFormat = DefaultDateTimeFormat;
        public LogFormat Format = LogFormat.Sender | LogFormat.DateTime | LogFormat.Type;
        public bool StackTrace;
        public List<string>? IncludeFilters;
        public List<string>? ExcludeFilters;
    }
}
