namespace Kiro.Game;

/// <summary>The game's one scene.</summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <summary>The outside services must have been installed.</summary>
    public static void Load() => Scene.Load(Name, Build);

    /// <summary>Managers wake, and get their first frame, in the order they are placed here.</summary>
    public static void Build()
    {
        ContentBuilder.Build();
        ServicesBuilder.Build();
        SoundBuilder.Build();
        ScreenCatalog.Build();
        PlayBuilder.Build();
    }
}
