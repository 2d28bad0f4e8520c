namespace Kiro.Game;

/// <summary>The singers' avatars by name.</summary>
public sealed class ResourceControl : SingletonMono<ResourceControl>
{
    public Sprite? nullAvartarSprite;
    public List<Sprite> ListAvatarSingerSprite = [];
    public Dictionary<string, Sprite> dicAvatarSingerSprite = [];

    /// <summary>The avatar, or <see cref="nullAvartarSprite"/> after an error line.</summary>
    public Sprite? LoadSprite(string name)
    {
        if (LoadSprite_Singer(name) is { } sprite)
        {
            return sprite;
        }

        Log.Error("name:" + name);
        return nullAvartarSprite;
    }

    public Sprite? LoadSprite_Singer(string name) => dicAvatarSingerSprite.GetValueOrDefault(name);
}
