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

    /// <summary>
    /// Installs the table. A text that gives no rows, or a row that does not read cleanly, leaves the table in use, and the
    /// answer is false.
    /// </summary>
    public virtual bool SetData(string configText)
    {
        var table = new TCollection();
        table.SetDataFromText(configText);
        var manager = ConfigManagerBase.instance;
        if (table.Count == 0)
        {
            Log.Error(
                $"The content tool's text has no rows that {typeof(TCollection).Name} can read, so the table in use stays.");
            return false;
        }

        if (((IConfigTable)table).Fault(manager.TableOf) is { } fault)
        {
            Log.Error($"The content tool's text cannot be used, so the table in use stays: {fault}");
            return false;
        }

        manager.SetConfig(table);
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
