using Kiro.Game;

namespace NFramework.Internal;

/// <summary>Base of the framework's managers. It watches scene loads from when it is enabled.</summary>
public abstract class SingletonMono<T> : SceneSingleton<T>
    where T : SingletonMono<T>
{
    protected override void OnCreate() => RegisterOrDestroy();

    protected override void OnEnable() => WatchSceneLoads();
}
