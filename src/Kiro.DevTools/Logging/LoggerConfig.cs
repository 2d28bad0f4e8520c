/*
 * Copies its public fields into GMLogger's shared state.
 */
namespace Tesk.DADuvurir;

/// <summary>Applies a scene's settings to the logger: the format once, the switches every frame.</summary>
public sealed class LoggerConfig : Component
{
    public LogTypeConfig logTypes = new();
    public LogFormatConfig logFormat = new();
    public bool stackTrace;
    public List<string> includeFilters = [];
    public List<string> excludeFilters = [];

    protected override void OnCreate()
    {
        // By default this narrows the logger's own format, which has sender, time and type, to the
        // sender alone. Later changes to logFormat have no effect.
        GMLogger.logFormat = logFormat.format;
        GMLogger.dateTimeFormat = logFormat.dateTimeFormat;
        GMLogger.includeFilters = includeFilters;
        GMLogger.excludeFilters = excludeFilters;
    }

    protected override void OnLateFrame()
    {
        // Runs each frame, so a switch set directly on GMLogger lasts only until the next copy.
        GMLogger.debugEnabled = logTypes.debugEnabled;
        GMLogger.infoEnabled = logTypes.infoEnabled;
        GMLogger.warnEnabled = logTypes.warnEnabled;
        GMLogger.errorEnabled = logTypes.errorEnabled;
        GMLogger.fatalEnabled = logTypes.fatalEnabled;
        GMLogger.stackTrace = stackTrace;
    }
}
