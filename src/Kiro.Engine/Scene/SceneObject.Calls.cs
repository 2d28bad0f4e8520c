using System.Reflection;

namespace Kiro.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Calls the public method of that name on each component that has one for these arguments. False if none has.
    /// </summary>
    public bool CallByName(string method, params object[] arguments)
    {
        var types = Type.GetTypeArray(arguments);
        var answered = false;
        foreach (var component in components.ToArray())
        {
            if (component.GetType().GetMethod(method, BindingFlags.Public | BindingFlags.Instance, types) is { } found)
            {
                Log.Guard(() => found.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null));
                answered = true;
            }
        }

        return answered;
    }

    /// <summary>Runs the object's edit-time hooks, as selecting it in an editor would. Builders are our editor.</summary>
    public void Select()
    {
        foreach (var hook in components.OfType<IEditTimeHook>().ToArray())
        {
            hook.OnSelected();
        }
    }
}
