namespace Kiro.Game;

/// <summary>The cast, as the level table, parameter texts and saved skins name it.</summary>
public enum Characters
{
    // Kiro, the player: a young giraffe with headphones.
    BF,
    KiroWinter,
    KiroRain,
    KiroPajamas,

    // Luma, the partner: a llama behind the decks. LumaSolo steps out in front of them to sing.
    GF,
    LumaWinter,
    LumaRain,
    LumaSolo,
    LumaDisco,
    LumaPunk,
    LumaBlossom,
    LumaCosmic,

    // The owl who coaches the tutorial.
    Odo,

    // Goat.
    Bram,
    BramPunk,
    BramWinter,
    BramFarmer,

    // Ostrich.
    Plume,
    PlumeDiva,
    PlumeRacer,
    PlumeMidnight,

    // Snail.
    Mosey,
    MoseyDisco,
    MoseyRocket,
    MoseyGarden,

    // Tiger.
    Taiga,
    TaigaSnow,
    TaigaChamp,
    TaigaNeon,

    // Zebra.
    Zuzu,
    ZuzuJazz,
    ZuzuRainbow,
    ZuzuReferee,

    // Camel.
    Dune,
    DuneSurfer,
    DuneStargazer,
    DuneChef,

    // Deer.
    Fern,
    FernBlossom,
    FernAutumn,
    FernFrost,

    // Sheep.
    Purl,
    PurlCandy,
    PurlStorm,
    PurlSleepy,

    // Lion.
    Sol,
    SolKing,
    SolRocker,
    SolCaptain,

    // Jaguar.
    Onyx,
    OnyxGold,
    OnyxCyber,
    OnyxDetective,

    // Frog.
    Puddle,
    PuddleRaincoat,
    PuddleWizard,
    PuddleSailor,

    // Kiro's skins.
    KiroNeon,
    KiroAstro,
    KiroRoyal,
    KiroPirate,
}
