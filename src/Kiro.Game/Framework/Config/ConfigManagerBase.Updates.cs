/*
 * Brings the configuration tables up to date at start-up. InitConfig passes on the waits of each
 * Update in turn; Update downloads a version number first, and the table itself only when that
 * number is higher than the entry's. When no usable answer comes, the table in use stays.
 * isInitial is set once the pass ends, also when the cloud is off.
 */
using System.Globalization;
using NFramework.Config;

namespace Kiro.Game;

public partial class ConfigManagerBase
{
    private const float PollSeconds = 0.2f;
    private const string ZeroWidthSpace = "\u200B";

    /// <summary>The start-up pass: one table after another, each replaced when a newer version is published.</summary>
    public virtual Steps InitConfig()
    {
        if (isUsingCloud)
        {
            yield return Wait.EndOfFrame;
            // Update needs the dot to place ".ver". The query is lazy, so one table's downloads
            // start only after the previous table is done.
            var published = listCofData.Where(entry => entry.cloudUrl.Contains('.') && entry.versionNum >= 0);
            foreach (var wait in published.SelectMany(Update))
            {
                yield return wait;
            }
        }

        isInitial = true;
    }

    /// <summary>
    /// Trim does not remove a zero-width space, so it is replaced first. Missing or unreadable text
    /// counts as version 0, which is never newer than a table that gets this far.
    /// </summary>
    private static uint ParseVersion(string? text) =>
        uint.TryParse(text?.Replace(ZeroWidthSpace, "").Trim(), CultureInfo.InvariantCulture, out var version) ? version : 0;

    /// <exception cref="InvalidDataException">The text would leave the game without this table's rows.</exception>
    private static IConfigTable ParseTable(Type tableClass, byte[] bytes)
    {
        var table = (IConfigTable)Activator.CreateInstance(tableClass)!;
        table.SetDataFromText(Utf8Text.Decode(bytes));
        return table.Count > 0 ? table : throw new InvalidDataException($"It has no rows that {tableClass.Name} can read.");
    }

    private IEnumerable<Wait> Update(ConfigData entry)
    {
        var downloads = DownloadFileUtil.instance;
        var url = entry.cloudUrl;

        var version = new Answer();
        // The version stands beside the table: songs.csv has its number in songs.ver.csv.
        downloads.OnDownloadFile(DownloadFileType.DownloadText, url.Insert(url.LastIndexOf('.'), ".ver"), version.Take);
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

        var text = new Answer();
        var tableClass = entry.config.GetType();
        var cacheName = isForceDownload ? null : entry.textAsset?.Name;
        downloads.OnDownloadFileCheckCacheVersion(
            DownloadFileType.DownloadText, url, published, cacheName, text.Take, check: bytes => ParseTable(tableClass, bytes));
        do
        {
            yield return Wait.Seconds(PollSeconds);
        }
        while (!text.HasCome);

        if (text.Request is { } request)
        {
            // The check parsed these bytes only to reject a bad table, so they are parsed again
            // for the one to keep.
            entry.config = ParseTable(tableClass, request.Bytes);
        }
        else
        {
            Log.Error($"Version {published} of {url} cannot be used, so the table in use stays.");
        }
    }

    /// <summary>
    /// Receives a download's callback for the polling loops. Request may be null in an answer that
    /// has come, so the loops wait on HasCome.
    /// </summary>
    private sealed class Answer
    {
        public bool HasCome { get; private set; }

        public WebFetch? Request { get; private set; }

        public void Take(WebFetch? request) => (HasCome, Request) = (true, request);
    }
}
