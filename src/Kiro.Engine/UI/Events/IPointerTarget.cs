namespace Kiro.Engine;

/// <summary>
/// A component that makes its object's rectangle answer the pointer, for itself and for what lies below it in the tree.
/// </summary>
public interface IPointerTarget;
