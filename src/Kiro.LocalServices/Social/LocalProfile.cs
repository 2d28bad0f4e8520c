namespace Kiro.LocalServices;

/// <summary>The one member of the local social network. The pictures are paths in the content folder.</summary>
public sealed record LocalProfile(
    string Id, string Name, string Email, string Picture, string Cover, IReadOnlyList<FBFriend> Friends)
{
    public static LocalProfile Default { get; } = new(
        "1", "Kiro", "kiro@festival.invalid", "art/icon.svg", "art/menu-backdrop.svg",
        [new("2", "The DJ"), new("3", "The goat")]);
}
