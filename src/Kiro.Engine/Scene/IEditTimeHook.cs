namespace Kiro.Engine;

/// <summary>A component that fills its own fields from the objects around it while a scene is being laid out.</summary>
public interface IEditTimeHook
{
    /// <summary>See <see cref="SceneObject.Select"/>.</summary>
    void OnSelected();
}
