using System.Text.Json;

namespace Kiro.Game;

/// <summary>A character's row of cast.json.</summary>
/// <param name="Design">The SVG file, without its extension.</param>
/// <param name="Mirrored">Designs face right; this turns the figure to face left.</param>
/// <param name="Colours">New values for the design's named colours.</param>
internal sealed record CastEntry(string Design, string Outfit, bool Mirrored = false, Dictionary<string, string>? Colours = null)
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static CastEntry Read(string folder, Characters id)
    {
        var rows = JsonSerializer.Deserialize<Dictionary<string, CastEntry?>>(
            File.ReadAllText(Path.Combine(folder, "cast.json")), Format);
        return rows?.GetValueOrDefault(id.ToString()) ?? throw new InvalidDataException($"cast.json does not list {id}.");
    }
}
