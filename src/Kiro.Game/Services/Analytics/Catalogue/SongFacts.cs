namespace Kiro.Game;

/// <summary>What the song events can say about a song. Each event picks the facts that it carries.</summary>
public sealed record SongFacts(string SongId, string SongName)
{
    /// <summary>The song's number in the table, sent as "no" when there is one.</summary>
    public long? SongDataId { get; init; }

    public string ScreenId { get; init; } = "";

    public string TypeSong { get; init; } = "";

    public string Level { get; init; } = "";

    /// <summary>The list or offer that the player found the song in.</summary>
    public string ItemSource { get; init; } = "";

    public string Difficulty { get; init; } = "";

    /// <summary>The number that <see cref="GameAnalyticConstants.GetUnlockType"/> puts into words.</summary>
    public int UnlockType { get; init; }

    public int SessionCount { get; init; }

    /// <summary>"new" for a song that was never played, else "old".</summary>
    public string Unique { get; init; } = "";
}
