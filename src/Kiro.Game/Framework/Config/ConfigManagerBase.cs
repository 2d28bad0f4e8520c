using System.Globalization;
using NFramework.Config;

namespace Kiro.Game;

/// <summary>Holds the configuration tables, and at start-up replaces those of which a newer version is published.</summary>
public class ConfigManagerBase : NFramework.Internal.SingletonMono<ConfigManagerBase>
{
    private const float PollSeconds = 0.2f;
    private const string ZeroWidthSpace = "\u200B";

    /// <summary>A version file holds one number.</summary>
    private const int VersionFileBytes = 4 << 10;

    /// <summary>Over thirty thousand rows of the level table, the widest.</summary>
    private const int TableBytes = 4 << 20;

    public bool isUsingCloud;

    /// <summary>Fetch newer tables at every start and keep no copy on disk.</summary>
    public bool isForceDownload;
    public string playListID = "";
    public List<ConfigData> listCofData = [];

    /// <summary>Where the list of table names is generated, and under which name. The running game reads neither.</summary>
    public string generatedFolder = "";
    public string generatedFileName = nameof(ConfigName);

    /// <summary>
    /// True once this run's tables are settled: every check of <see cref="InitConfig"/> has ended, or start-up has gone on
    /// without the rest.
    /// </summary>
    public bool isInitial;

    // The entries whose update the start-up pass has begun, and whether it is over.
    private readonly Dictionary<ConfigData, bool> isSettled = [];

    // The entries whose table the start-up pass replaced, with the table it replaced and the version that replaced it.
    private readonly Dictionary<ConfigData, (IConfigTable Before, uint Version)> replaced = [];

    public T? GetConfig<T>()
        where T : class, IConfigTable => GetConfig<T>(IndexOf<T>());

    public T? GetConfig<T>(int id)
        where T : class, IConfigTable => id >= 0 && id < listCofData.Count ? listCofData[id].config as T : null;

    /// <summary>Replaces the first table of this type; without one, nothing changes.</summary>
    public void SetConfig<T>(T newConfig)
        where T : class, IConfigTable => SetConfig(IndexOf<T>(), newConfig);

    public void SetConfig<T>(int id, T newConfig)
        where T : class, IConfigTable
    {
        if (GetConfig<T>(id) is not null)
        {
            listCofData[id].config = newConfig;
        }
    }

    public void SetConfig<T, TRecord>(T newConfig)
        where T : ConfigBase<TRecord>
        where TRecord : class => SetConfig<T>(newConfig);

    public void SetConfig<T, TRecord>(int id, T newConfig)
        where T : ConfigBase<TRecord>
        where TRecord : class => SetConfig<T>(id, newConfig);

    /// <summary>The table in use of this class, if there is one.</summary>
    public IConfigTable? TableOf(Type tableClass) => listCofData.Find(entry => tableClass.IsInstanceOfType(entry.config))?.config;

    private int IndexOf<T>() => listCofData.FindIndex(static entry => entry.config is T);

    /// <summary>
    /// The start-up pass: every table's check runs at once, and a table is replaced when a newer version is published.
    /// It ends when the last check has, or when <see cref="GoOnWithTablesInUse"/> ends it first.
    /// </summary>
    public virtual Steps InitConfig()
    {
        if (isUsingCloud)
        {
            yield return Wait.EndOfFrame;
            var checks = listCofData.Where(IsPublished).Select(entry => StartRoutine(Update(entry).GetEnumerator())).ToList();
            yield return Wait.Until(() => isInitial || checks.TrueForAll(check => !check.IsRunning));
        }

        GoOnWithTablesInUse();
    }

    private static bool IsPublished(ConfigData entry) => entry.cloudUrl.Contains('.') && entry.versionNum >= 0;

    /// <summary>
    /// Ends the start-up pass with the tables now in use, for the rest of the run. Checks still on their way go on, and a
    /// newer table that they bring is only kept on disk, for the next start.
    /// </summary>
    public void GoOnWithTablesInUse()
    {
        if (!isInitial)
        {
            KeepNamedIdsInUse();
            isInitial = true;
        }
    }

    /// <summary>
    /// Puts back a table that this pass replaced when a table in use names ids that the new one lacks: a newer song table
    /// that drops a song waits while the level table in use still has its level, because the level table that drops it
    /// was refused, came late or was not published. The newer one stays on disk, and is tried again at the next start.
    /// </summary>
    private void KeepNamedIdsInUse()
    {
        foreach (var entry in listCofData)
        {
            if (entry.config.PointsInto.Count == 0 || entry.config.Fault(TableOf) is not { } fault)
            {
                continue;
            }

            foreach (var type in entry.config.PointsInto)
            {
                if (listCofData.Find(other => type.IsInstanceOfType(other.config)) is { } other
                    && replaced.Remove(other, out var undone))
                {
                    Log.Error($"Version {undone.Version} of {other.cloudUrl} waits for the next start, since the tables in use "
                        + $"need what it drops: {fault}");
                    other.config = undone.Before;
                }
            }
        }
    }

    private static uint ParseVersion(string? text) =>
        uint.TryParse(text?.Replace(ZeroWidthSpace, "").Trim(), CultureInfo.InvariantCulture, out var version) ? version : 0;

    /// <param name="tableOf">The tables that the new one's rows are checked against.</param>
    /// <exception cref="InvalidDataException">
    /// The text would leave the game without this table's rows, or with rows that do not read cleanly or name ids that
    /// <paramref name="tableOf"/> does not hold.
    /// </exception>
    private static IConfigTable ParseTable(Type tableClass, byte[] bytes, Func<Type, IConfigTable?> tableOf)
    {
        var table = (IConfigTable)Activator.CreateInstance(tableClass)!;
        table.SetDataFromText(Utf8Text.Decode(bytes));
        if (table.Count == 0)
        {
            throw new InvalidDataException($"it has no rows that {tableClass.Name} can read");
        }

        return table.Fault(tableOf) is { } fault ? throw new InvalidDataException(fault) : table;
    }

    /// <summary>Runs once a pass for each entry: a second call waits for the first to end.</summary>
    private IEnumerable<Wait> Update(ConfigData entry)
    {
        if (isSettled.TryAdd(entry, false))
        {
            try
            {
                foreach (var wait in Replace(entry))
                {
                    yield return wait;
                }
            }
            finally
            {
                isSettled[entry] = true;
            }
        }

        while (!isSettled[entry])
        {
            yield return Wait.Seconds(PollSeconds);
        }
    }

    /// <summary>
    /// The tables that <paramref name="entry"/>'s rows point into, once their own updates are over: the ids of a new
    /// level table are looked for in the song table that this pass leaves in use, whichever of the two arrives first.
    /// </summary>
    private IEnumerable<Wait> SettlePointedInto(ConfigData entry, Dictionary<Type, IConfigTable> settled)
    {
        foreach (var type in entry.config.PointsInto)
        {
            if (listCofData.Find(other => type.IsInstanceOfType(other.config)) is not { } other)
            {
                continue;
            }

            if (other != entry && IsPublished(other))
            {
                foreach (var wait in Update(other))
                {
                    yield return wait;
                }
            }

            settled[type] = other.config;
        }
    }

    private IEnumerable<Wait> Replace(ConfigData entry)
    {
        var downloads = DownloadFileUtil.instance;
        var url = entry.cloudUrl;

        var version = new Answer();
        downloads.OnDownloadFile(
            DownloadFileType.DownloadText, url.Insert(url.LastIndexOf('.'), ".ver"), version.Take, maxBytes: VersionFileBytes);
        do
        {
            yield return Wait.Seconds(PollSeconds);
        }
        while (!version.HasCome);

        var published = ParseVersion(version.Request?.Text);
        if (entry.versionNum >= (long)published)
        {
            yield break;
        }

        var settled = new Dictionary<Type, IConfigTable>();
        foreach (var wait in SettlePointedInto(entry, settled))
        {
            yield return wait;
        }

        var text = new Answer();
        var tableClass = entry.config.GetType();
        var tableOf = (Type type) => settled.GetValueOrDefault(type);
        var cacheName = isForceDownload ? null : entry.textAsset?.Name;
        var check = text.Refusing(bytes => ParseTable(tableClass, bytes, tableOf));
        downloads.OnDownloadFileCheckCacheVersion(
            DownloadFileType.DownloadText, url, published, cacheName, text.Take, check: check, maxBytes: TableBytes);
        do
        {
            yield return Wait.Seconds(PollSeconds);
        }
        while (!text.HasCome);

        if (text.Request is not { } request)
        {
            var why = text.Refusal is { } refusal ? $": {refusal}" : ".";
            Log.Error($"Version {published} of {url} cannot be used, so the table in use stays{why}");
        }
        else if (isInitial)
        {
            // Readers have taken what they need from the table in use; one swapped under them would disagree with it.
            Log.Info($"Version {published} of {url} came after start-up, so it waits for the next start.");
        }
        else
        {
            replaced.TryAdd(entry, (entry.config, published));
            entry.config = ParseTable(tableClass, request.Bytes, tableOf);
        }
    }

    private sealed class Answer
    {
        private volatile string? refusal;

        public bool HasCome { get; private set; }

        public WebFetch? Request { get; private set; }

        /// <summary>Why the last body that came was turned down, if one was.</summary>
        public string? Refusal => refusal;

        public void Take(WebFetch? request) => (HasCome, Request) = (true, request);

        /// <summary>
        /// The check, keeping the reason for the log's one line about the table: the download's own line gives only
        /// that the body was refused.
        /// </summary>
        public Action<byte[]> Refusing(Action<byte[]> check) => bytes =>
        {
            try
            {
                check(bytes);
            }
            catch (InvalidDataException error)
            {
                refusal = error.Message;
                throw new InvalidDataException("It is refused.");
            }
        };
    }
}
