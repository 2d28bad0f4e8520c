/*
 * Registers the manager and starts watching scene loads together, at creation, so later disabling
 * and enabling changes neither.
 */
using Kiro.Game;

namespace Nivora.Utils;

/// <summary>Base of the game's long-lived managers.</summary>
public abstract class SingletonMono<T> : SceneSingleton<T>
    where T : SingletonMono<T>
{
    public static T Instance => instance;

    protected override void OnCreate()
    {
        RegisterOrDestroy();
        WatchSceneLoads();
    }
}
