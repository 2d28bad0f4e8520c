namespace Kiro.Game;

/// <summary>The size of a banner: one of the mediation service's presets, or any width and height.</summary>
public sealed class AdsBannerSize
{
    private static readonly string[] PresetNames = ["BANNER", "LARGE", "RECTANGLE", "SMART"];
    private static readonly WorldLocal<AdsBannerSize[]> Presets =
        new(() => [.. PresetNames.Select(name => new AdsBannerSize(name))]);

    public AdsBannerSize(int width, int height) => (Width, Height, Description) = (width, height, "CUSTOM");

    /// <summary>Copies a preset's size, and makes that preset adaptive.</summary>
    public AdsBannerSize(string description)
    {
        if (!PresetNames.Contains(description))
        {
            throw new ArgumentException($"There is no banner preset called {description}.", nameof(description));
        }

        var preset = Sdks.Current.Mediation.Banner.Preset(description);
        preset.Adaptive = true;
        (Width, Height, Description) = (preset.Width, preset.Height, description);
    }

    public static AdsBannerSize BANNER => Presets.Value[0];

    public static AdsBannerSize LARGE => Presets.Value[1];

    public static AdsBannerSize RECTANGLE => Presets.Value[2];

    public static AdsBannerSize SMART => Presets.Value[3];

    public int Width { get; }

    public int Height { get; }

    public string Description { get; }
}
