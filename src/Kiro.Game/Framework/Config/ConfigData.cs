using Kiro.Game;

namespace NFramework.Config;

/// <summary>One table of the configuration manager, and where newer versions of it are published.</summary>
public class ConfigData
{
    /// <summary>The built-in text. Its name is the name of the table's copy on disk.</summary>
    public AssetFile? textAsset;
    public IConfigTable config = null!;
    public string iOSCloudUrl = "";
    public string androidCloudUrl = "";

    /// <summary>The version of the built-in table; negative for one that is never replaced.</summary>
    public int versionNum;

    /// <summary>Reads <see cref="androidCloudUrl"/>; writes are ignored.</summary>
    public string cloudUrl
    {
        get => androidCloudUrl;
        set { }
    }
}
