namespace Kiro.Engine;

/// <summary>A component that hears when another object's collider enters one on its own object.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(BoxCollider other);
}
