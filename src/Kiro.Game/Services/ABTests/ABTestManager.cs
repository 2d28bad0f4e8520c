namespace Kiro.Game;

/// <summary>
/// The game's A/B tests. Their names are in <see cref="ABTestName"/>, their options in <see cref="ABTestOption"/>.
/// </summary>
public sealed class ABTestManager : ABTestManagerBase;
