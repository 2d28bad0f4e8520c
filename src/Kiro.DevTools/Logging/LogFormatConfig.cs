/*
 * Holds the settings of the meta prefix as separate fields and folds them into LogFormat flags for
 * the logger.
 */
namespace Tesk.DADuvurir;

/// <summary>What the meta prefix holds.</summary>
public sealed record LogFormatConfig
{
    public string dateTimeFormat = GMLogger.DefaultDateTimeFormat;
    public bool sender = true;
    public bool datetime;
    public bool type;

    public LogFormatConfig()
    {
    }

    /// <summary>
    /// Used by "with" expressions, so a field left out here would fall back to its default in
    /// copies.
    /// </summary>
    public LogFormatConfig(LogFormatConfig other) =>
        (dateTimeFormat, sender, datetime, type) = (other.dateTimeFormat, other.sender, other.datetime, other.type);

    /// <summary>
    /// Sender and type give 1 | 4 = 5.
    /// </summary>
    public LogFormat format =>
        (sender ? LogFormat.Sender : 0) | (datetime ? LogFormat.DateTime : 0) | (type ? LogFormat.Type : 0);
}
