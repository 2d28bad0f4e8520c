/*
 * Checks the logger from the side of a sink. The test class registers itself as a log provider in
 * its constructor, and each record it is handed goes into a list that the assertions read. The
 * test world supplies a fixed clock and the scene in which a LoggerConfig takes effect. The last
 * test calls the stack formatting directly and looks at no records.
 */
namespace Kiro.DevTools.Tests;

public sealed class LoggerTests : ILogProvider, IDisposable
{
    /// <summary>
    /// The day and month differ and the hour is past noon, so the expected "05/03/30 03:07" pins
    /// both the day-first order and the twelve-hour clock.
    /// </summary>
    private readonly TestWorld world = new(now: new DateTimeOffset(2030, 3, 5, 15, 7, 0, TimeSpan.Zero));
    private readonly List<Record> records = [];

    public LoggerTests() => GMLogger.AddLogProvider(this);

    public void Dispose() => world.Dispose();

    void ILogProvider.Log(LogType type, object? sender, string group, string message, string meta, string callStack) =>
        records.Add(new Record(type, sender, group, message, meta, callStack));

    [Fact]
    public void A_sink_gets_the_whole_record_and_a_plain_message_keeps_its_braces()
    {
        GMLogger.GetLogger(typeof(string)).Info("json", "{ \"a\": {0} }");

        Assert.Equal(
            [new Record(LogType.Info, "[System.String] ", "json", "{ \"a\": {0} }", "[System.String] INFO, 05/03/30 03:07 ", "")],
            records);
    }

    [Fact]
    public void The_scenes_settings_gate_the_levels_but_not_exceptions()
    {
        world.Add(new LoggerConfig { logTypes = { errorEnabled = false }, stackTrace = true });
        world.Step();

        GMLogger.current.Error("held back");
        GMLogger.current.WarnFormat("{0} left", 3);
        GMLogger.current.Exception("Oops", new TimeoutException("late"));

        Assert.Equal(["3 left", "Oops\nSystem.TimeoutException: late\n"], records.Select(record => record.Message));
        Assert.Equal("[LoggerTests] ", records[0].Meta);
        Assert.StartsWith(
            $"$@LoggerTests:{nameof(The_scenes_settings_gate_the_levels_but_not_exceptions)} (at ", records[0].CallStack);
    }

    [Fact]
    public void A_bad_format_throws_only_while_there_is_a_sink()
    {
        Assert.Throws<FormatException>(() => GMLogger.current.InfoFormat("{1}", 0));

        // With the sink gone the same bad format passes quietly, so the text is put together only
        // when someone receives it.
        GMLogger.RemoveLogProvider(this);
        GMLogger.current.InfoFormat("{1}", 0);

        Assert.Empty(records);
    }

    [Fact]
    public void Stack_lines_are_marked_and_the_tail_is_dropped()
    {
        // Lines with a source position gain "$@" and the bare "--!" line only "$". The last piece
        // has no line break after it and is left out.
        const string Text = "Boom!\nBall:Fall () (at src/Ball.cs:12)\n--!\nLane:Tick () (at src/Lane.cs:3)\ntail";
        const string Stack = "$@Ball:Fall () (at src/Ball.cs:12)\n$--!\n$@Lane:Tick () (at src/Lane.cs:3)\n";

        GMLogger.BreakMessageAndFormatCallstack(Text, out var message, out var callStack);

        Assert.Equal(("Boom!\n", Stack), (message, callStack));
        Assert.Equal("$Boom!\n" + Stack, GMLogger.FormatCallstack(Text));
        Assert.Equal("no stack", GMLogger.FormatCallstack("no stack"));
    }

    private sealed record Record(LogType Type, object? Sender, string Group, string Message, string Meta, string CallStack);
}
