/*
 * Lists the loading steps in running order, which UILoadingInGame relies on when it adds one or
 * compares.
 */
namespace Kiro.Game;

public enum LoadingStep
{
    LoadJson,
    LoadAudioClip,
    LoadCharacters,
    Finish,
}
