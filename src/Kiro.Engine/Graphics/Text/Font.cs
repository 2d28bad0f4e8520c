using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Kiro.Engine;

/// <summary>A typeface from the content folder.</summary>
public sealed class Font
{
    private static readonly ConcurrentDictionary<string, Font> Loaded = new();

    private readonly SKTypeface typeface;

    private Font(string path)
    {
        typeface = SKTypeface.FromFile(path) ?? SKTypeface.Default;
        if (typeface == SKTypeface.Default)
        {
            Log.Error($"Cannot read the font {path}.");
        }
    }

    /// <summary>The first font, by name, in the content's fonts folder.</summary>
    public static Font Default => Load(
        Directory.GetFiles(Path.Combine(World.Current.Host.ContentFolder, "fonts"), "*.ttf").Min(StringComparer.Ordinal)!);

    public static Font Load(string path) =>
        Loaded.GetOrAdd(Path.Combine(World.Current.Host.ContentFolder, path), static full => new Font(full));

    internal SKFont AtSize(float size) => new(typeface, size) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true };

    /// <summary>The text with each letter that the font lacks replaced: by its unaccented form if there is one, else by "?".</summary>
    internal static string Showable(string text, SKFont font)
    {
        if (Ascii.IsValid(text))
        {
            return text;
        }

        return string.Concat(text.EnumerateRunes().Select(rune =>
        {
            var plain = Rune.IsLetter(rune) ? Rune.GetRuneAt(rune.ToString().Normalize(NormalizationForm.FormD), 0) : rune;
            return rune.IsAscii || font.ContainsGlyph(rune.Value) ? rune : font.ContainsGlyph(plain.Value) ? plain : new Rune('?');
        }));
    }
}
