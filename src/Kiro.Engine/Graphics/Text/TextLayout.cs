/*
 * Turns a string into one Skia text blob, all in the constructor. It replaces letters that the
 * font lacks, then wraps and measures at ever smaller sizes until the text fits or may shrink no
 * more, drops the lines that still have no room, cuts those too wide, and places the rest. The
 * owner disposes the layout, and the blob with it.
 */
using SkiaSharp;

namespace Kiro.Engine;

/// <summary>Text set into a box. What does not fit is first made smaller and then cut short with an ellipsis.</summary>
internal sealed class TextLayout : IDisposable
{
    private const float LineSpacing = 1.2f;
    private const float SmallestShrink = 0.65f;
    private const float ShrinkStep = 0.05f;
    private const int LongestText = 4000;

    /// <param name="box">A side of 0 sets no limit.</param>
    public TextLayout(string text, TextStyle style, Vector2 box, TextAlign align, bool wraps)
    {
        using var font = style.Font.AtSize(style.Size);
        var paragraphs = Font.Showable(text[..Math.Min(text.Length, LongestText)], font).ReplaceLineEndings("\n").Split('\n');
        var width = box.X > 0 ? box.X : float.PositiveInfinity;
        // Text that does not wrap is limited in width only.
        var height = wraps && box.Y > 0 ? box.Y : float.PositiveInfinity;
        List<string> lines;
        for (; ; Shrink -= ShrinkStep)
        {
            font.Size = style.Size * Shrink;
            lines = wraps ? [.. paragraphs.SelectMany(paragraph => Wrap(paragraph, font, width))] : [.. paragraphs];
            var fits = lines.Count * font.Size * LineSpacing <= height && lines.TrueForAll(line => font.MeasureText(line) <= width);
            // Stops at the last size allowed even if the text does not fit; the cutting below
            // deals with the rest.
            if (fits || Shrink - ShrinkStep < SmallestShrink)
            {
                break;
            }
        }

        var lineHeight = font.Size * LineSpacing;
        // At least one line is kept, however low the box. A height of 50 with lines of 24 has room
        // for 2.
        var room = (int)Math.Clamp(height / lineHeight, 1, lines.Count);
        lines[room - 1] += room < lines.Count ? "..." : "";
        lines = [.. lines.Take(room).Select(line => CutToFit(line, font, width))];
        Size = new Vector2(lines.Max(line => font.MeasureText(line)), lines.Count * lineHeight);

        using var builder = new SKTextBlobBuilder();
        for (var i = 0; i < lines.Count; i++)
        {
            // Capitals sit in the middle of their line, whatever the font's ascent.
            var baseline = ((i + 0.5f) * lineHeight) + (font.Metrics.CapHeight / 2);
            // The spare width times 0, 1 or 2, halved: none, half or all of it goes to the left.
            var left = (Size.X - font.MeasureText(lines[i])) * (int)align / 2;
            if (lines[i].Length > 0)
            {
                builder.AddRun(font.GetGlyphs(lines[i]), font, new SKPoint(left, baseline));
            }
        }

        Blob = builder.Build();
    }

    public SKTextBlob? Blob { get; }

    public Vector2 Size { get; }

    /// <summary>The size it was set at, as a share of its style's.</summary>
    public float Shrink { get; } = 1;

    public void Dispose() => Blob?.Dispose();

    private static IEnumerable<string> Wrap(string paragraph, SKFont font, float width)
    {
        var line = "";
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A word wider than the box still gets a line of its own, which CutToFit shortens
            // later.
            if (line.Length > 0 && font.MeasureText($"{line} {word}") > width)
            {
                yield return line;
                line = "";
            }

            line = line.Length == 0 ? word : $"{line} {word}";
        }

        // An empty paragraph yields one empty line, so blank lines keep their height.
        yield return line;
    }

    private static string CutToFit(string line, SKFont font, float width) => font.MeasureText(line) <= width
        ? line
        : $"{line[..font.BreakText(line, Math.Max(0, width - font.MeasureText("...")))].TrimEnd()}...";
}
