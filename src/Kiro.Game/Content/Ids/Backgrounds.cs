namespace Kiro.Game;

/// <summary>The stages, as the level table and parameter texts name them.</summary>
public enum Backgrounds
{
    // The back yard, market, rooftop, harbour, funfair, garden (twice), tram stop and main stage.
    Tutorial,
    Week1,
    Week2,
    Week3,
    Week4,
    Week5_1,
    Week5_2,
    Week6,
    Week7,

    // The same places in other weather and light.
    YardDawn,
    YardSnow,
    MarketRain,
    MarketDusk,
    MarketSnow,
    RooftopSunset,
    RooftopStorm,
    RooftopFireworks,
    HarbourDawn,
    HarbourFog,
    HarbourFireworks,
    FunfairSunset,
    FunfairNeon,
    GardenAutumn,
    GardenBlossom,
    TramStopRain,
    TramStopNeon,
    MainStageGold,
    MainStageLaser,

    // Out of town.
    Oasis,
    OasisSunset,
    IceRink,
    IceRinkAurora,
}
