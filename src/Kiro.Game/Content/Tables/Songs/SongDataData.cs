/*
 * Holds one song row as public fields and answers genre and difficulty questions from them. The
 * genre tests go through GenreHas, which searches the one genre text, so a song can belong to
 * several genres at once.
 */
namespace Kiro.Game;

/// <summary>One row of the content tool's song table.</summary>
public class SongDataData
{
    public long ID;
    public long ocmID;
    public string songName = "";
    public string linkMidi = "";
    public string linkMP3 = "";
    public string linkConfig = "";
    public string linkVisualConfig = "";
    public int unlockType;
    public int coinToUnlock;
    public int nextSongID;

    /// <summary>The content version of the sound-effect archive.</summary>
    public int version;
    public int realDifficulty;
    public string singer = "";

    /// <summary>The link of the sound-effect archive.</summary>
    public string SFXGroup = "";
    public string? genre;
    public string themeVisual = "";
    public string themeNoVisual = "";
    public int Difficulty;
    public int SpeedMC;
    public string ocm_id_v3 = "";
    public string OCMv3_url = "";
    public string songcardID = "";
    /// <summary>
    /// No column fills this, so Read leaves it false.
    /// </summary>
    public bool isShowDotSuggest;

    public bool IsPop() => GenreHas("pop");

    public bool IsEDM() => GenreHas("edm");

    public bool IsHipHop() => GenreHas("hiphop");

    public bool IsRnB() => GenreHas("rnb");

    public bool IsBlue() => GenreHas("blue");

    public bool IsElectro() => GenreHas("electro");

    public bool IsTrap() => GenreHas("trap");

    public bool IsHouse() => GenreHas("house");

    public bool IsRock() => GenreHas("rock");

    public bool IsClassic() => GenreHas("classic");

    public bool IsAcoustic() => GenreHas("acoustic");

    public bool IsMonsterCat() => GenreHas("monstercat");

    /// <summary>True when no genre applies; <see cref="IsMonsterCat"/> does not count as one.</summary>
    public bool IsOthers() =>
        !(IsPop() || IsEDM() || IsHipHop() || IsRnB() || IsBlue() || IsElectro()
            || IsTrap() || IsHouse() || IsRock() || IsClassic() || IsAcoustic());

    /// <summary>
    /// Goes by Difficulty, not realDifficulty. Any number outside 1 to 3 gives "none", including
    /// the 0 that an unreadable cell turns into.
    /// </summary>
    public string GetDifficultyString() => Difficulty switch
    {
        1 => "easy",
        2 => "medium",
        3 => "hard",
        _ => "none",
    };

    /// <summary>
    /// Matches inside longer words and ignores case: "K-Pop, Electro House" counts as pop, electro
    /// and house. The word must stand unbroken, so "R&amp;B" does not match "rnb". A null genre
    /// matches nothing.
    /// </summary>
    private bool GenreHas(string word) => genre?.Contains(word, StringComparison.OrdinalIgnoreCase) ?? false;
}
