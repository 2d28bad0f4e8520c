using Kiro.Game;

namespace Nivora.DataStorage;

/// <summary>A record whose public fields are kept as indented JSON under one key of the preference store.</summary>
public class StorageDataBase
{
    protected string saveName = "StorageData";

    /// <summary>The record stored under <paramref name="name"/>, or a fresh one when there is none that can be read.</summary>
    public static T LoadData<T>(string name)
        where T : class, new() => RecordJson.Load<T>(name, tracePrefix: $"sJSonData Load: {name} ") ?? new T();

    public static T FromJSonString<T>(string json)
        where T : class => RecordJson.Read<T>(json);

    /// <summary>Returns the stored record; this one only supplies the key.</summary>
    public T LoadData<T>()
        where T : class, new() => LoadData<T>(saveName);

    public void SaveData<T>()
        where T : StorageDataBase => SaveData<T>(saveName);

    public void SaveData<T>(string name)
        where T : StorageDataBase => RecordJson.Save(name, ToJSonString<T>(), tracePrefix: $"sJSonData Save: {name} ");

    public string ToJSonString<T>()
        where T : StorageDataBase => RecordJson.Write(this, indented: true);
}
