namespace Kiro.Game;

/// <summary>What the skin shop sells. The player record stores these numbers, so the order is fixed.</summary>
public enum SkinChar
{
    None,

    // The player character's skins; each is also a member of Characters.
    KiroNeon,
    KiroAstro,
    KiroRoyal,
    KiroPirate,

    // The partner's skins; each is also a member of Characters.
    LumaDisco,
    LumaPunk,
    LumaBlossom,
    LumaCosmic,

    // Arrow sets.
    Arrow01,
    Arrow02,
}
