namespace Kiro.Game;

public static class Managers
{
    /// <summary>Puts a manager on a root object of its own, named after it.</summary>
    public static T Place<T>(T manager)
        where T : Component => new SceneObject(typeof(T).Name).Add(manager);
}
