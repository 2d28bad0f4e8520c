using System.Collections;

namespace Kiro.Game;

/// <summary>A configuration table. It does not change once filled: a newer text makes a new table.</summary>
public abstract class ConfigBase<TDataRecord> : IConfigTable, IEnumerable<TDataRecord>
    where TDataRecord : class
{
    /// <summary>Null after a text that did not parse. Enumerate the table itself to be spared the check.</summary>
    public List<TDataRecord>? records;
    public Dictionary<string, object> indices = [];
    public ConfigStatus cofStatus = new();

    public int Count => records?.Count ?? 0;

    /// <summary>Outside the table, reads give null and writes are ignored.</summary>
    public TDataRecord? this[int index]
    {
        get => index >= 0 && index < Count ? records![index] : null;
        set
        {
            if (index >= 0 && index < Count && value is not null)
            {
                records![index] = value;
            }
        }
    }

    public static T? LoadDataFromAssetPath<T>(string assetPath)
        where T : class => AssetCatalog.LoadNow<T>(assetPath);

    public virtual IEnumerator<TDataRecord> GetEnumerator() => (records ?? []).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public abstract List<TDataRecord>? LoadDataFromText(string tx);

    public abstract void SetDataFromText(string tx);

    protected TDataRecord? Find(Predicate<TDataRecord> match) => records?.Find(match);

    protected TDataRecord? FindOrFirst(Predicate<TDataRecord> match) => Find(match) ?? this[0];

    public class IndexField<TIndex> : Dictionary<TIndex, object>
        where TIndex : notnull;
}
