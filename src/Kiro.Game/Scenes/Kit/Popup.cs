namespace Kiro.Game;

/// <summary>The parts of a dialog that its builder goes on with.</summary>
public sealed record Popup(SceneObject Body, Label Title, Button? Close);
