/*
 * Builds a level's JSON through chained calls: the named methods pick a block number, Block
 * appends the note and returns the same chart, and ToJson serializes what has gathered. Notes stay
 * in call order, unsorted.
 */
using System.Text.Json;

namespace Kiro.Testing;

/// <summary>A small level note file, written note by note. Times are seconds on the play clock.</summary>
public sealed class Chart
{
    private const int PlayerRight = 10;
    private const int OpponentRight = 6;
    /// <summary>
    /// Follows from ToJson's tempo, 120 BPM / 60 * 4 LPB = 8, so change them together.
    /// </summary>
    private const int StepsPerSecond = 8;

    /// <summary>
    /// Typed as object so that the serializer writes each anonymous note by its runtime type; the
    /// property names become the JSON keys.
    /// </summary>
    private readonly List<object> notes = [];

    public Chart Tap(TypeAnim lane, double at) => Block(PlayerRight + Column(lane), at);

    public Chart Hold(TypeAnim lane, double at, double seconds) => Block(PlayerRight + Column(lane), at, seconds);

    public Chart Opponent(TypeAnim lane, double at, double seconds = 0) => Block(OpponentRight + Column(lane), at, seconds);

    /// <summary>Taps that go round the lanes at an even pace.</summary>
    public Chart Run(int count, double from, double every)
    {
        for (var i = 0; i < count; i++)
        {
            Tap((TypeAnim)(i % 4), from + (i * every));
        }

        return this;
    }

    public Chart Strong(double at) => Block(3, at);

    public Chart Fever(double at, double seconds) => Block(2, at, seconds);

    public Chart FocusOnOpponent(double at, double seconds) => Block(4, at, seconds);

    public Chart FocusOnPlayer(double at, double seconds) => Block(5, at, seconds);

    public Chart Switch(double at, string param) => Block(1, at, param: param);

    /// <summary>Keeps the song going until then.</summary>
    public Chart EndAt(double at) => Block(0, at);

    public Chart Block(int block, double at, double seconds = 0, string param = "")
    {
        // A hold carries its end as a nested note: at 1.5 for 2 seconds gives timeAppear 3.5 and
        // num 28. The cast drops fractions of a step.
        object[] end = seconds > 0 ? [new { timeAppear = at + seconds, num = (int)((at + seconds) * StepsPerSecond) }] : [];
        notes.Add(new { name = "kiro", block, timeAppear = at, num = (int)(at * StepsPerSecond), param, notes = end });
        return this;
    }

    public string ToJson() => JsonSerializer.Serialize(new { gameData = new { BPM = 120, LPB = 4, notes } });

    /// <summary>
    /// Counts down from Right, so Right lands on the base block and lower lanes on higher blocks.
    /// </summary>
    private static int Column(TypeAnim lane) => TypeAnim.Right - lane;
}
