namespace Kiro.Engine;

/// <summary>A text or data file that ships with the game.</summary>
/// <param name="Name">The file's name without its extension.</param>
public sealed record AssetFile(string Name, byte[] Bytes)
{
    public string Text => Utf8Text.Decode(Bytes);

    public static AssetFile FromText(string name, string text) => new(name, System.Text.Encoding.UTF8.GetBytes(text));
}
