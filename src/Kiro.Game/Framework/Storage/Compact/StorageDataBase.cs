using Kiro.Game;

namespace NFramework.DataStorage;

/// <summary>A record kept as compact JSON. All records of this base share one key.</summary>
public class StorageDataBase
{
    public static readonly string saveName = "StorageData";

    public static T? LoadData<T>()
        where T : class => LoadData<T>(saveName);

    /// <summary>The record stored under <paramref name="name"/>, or null when there is none that can be read.</summary>
    public static T? LoadData<T>(string name)
        where T : class => RecordJson.Load<T>(name, tracePrefix: "sJSonData Load: ");

    public static T FromJSonString<T>(string json)
        where T : class => RecordJson.Read<T>(json);

    public void SaveData<T>()
        where T : StorageDataBase => SaveData<T>(saveName);

    public void SaveData<T>(string name)
        where T : StorageDataBase => RecordJson.Save(name, ToJSonString<T>(), tracePrefix: "sJSonData Save: ");

    public string ToJSonString<T>()
        where T : StorageDataBase => RecordJson.Write(this, indented: false);
}
