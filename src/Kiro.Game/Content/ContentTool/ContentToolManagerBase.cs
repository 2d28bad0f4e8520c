namespace Kiro.Game;

/// <summary>For working on content: replaces one table at start-up with the text at an address.</summary>
public abstract class ContentToolManagerBase<TCollection, TData> : SingletonMono<ContentToolManagerBase<TCollection, TData>>
    where TCollection : ConfigBase<TData>, new()
    where TData : class
{
    public bool isEnableContentTool;

    /// <summary>Take sound-effect packs from <see cref="GoogleDriveContent"/>.</summary>
    public bool isUseGoogleDrive;

    public string contentURL = "";

    /// <param name="sUrl">Not used: the text always comes from <see cref="contentURL"/>.</param>
    /// <param name="callback">Not called when the download fails.</param>
    public void DownloadSongConfig(string sUrl, Action<string> callback) =>
        DownloadFileUtil.instance.OnDownloadFile(DownloadFileType.DownloadText, contentURL, request =>
        {
            if (request is not null)
            {
                callback(request.Text);
            }
        });

    /// <summary>Installs the table. A text that gives no rows leaves the table in use, and the answer is false.</summary>
    public virtual bool SetData(string configText)
    {
        var table = new TCollection();
        table.SetDataFromText(configText);
        if (table.Count == 0)
        {
            Log.Error(
                $"The content tool's text has no rows that {typeof(TCollection).Name} can read, so the table in use stays.");
            return false;
        }

        ConfigManagerBase.instance.SetConfig(table);
        return true;
    }

    protected override void OnFirstFrame()
    {
        if (isEnableContentTool)
        {
            DownloadSongConfig(contentURL, text => SetData(text));
        }
    }
}
