using NFramework.Config;

namespace Kiro.Game;

/// <summary>Holds the configuration tables, and at start-up replaces those of which a newer version is published.</summary>
public partial class ConfigManagerBase : NFramework.Internal.SingletonMono<ConfigManagerBase>
{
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
}
