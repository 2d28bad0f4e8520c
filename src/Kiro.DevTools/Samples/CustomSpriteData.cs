namespace Tesk.Samples;

/// <summary>A picture and the address it came from.</summary>
public sealed class CustomSpriteData
{
    public Sprite? sprite;
    public string url = "";
}
