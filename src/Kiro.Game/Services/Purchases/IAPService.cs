namespace Kiro.Game;

/// <summary>The place for purchases. The game sells nothing, so it does nothing.</summary>
public sealed class IAPService : Nivora.Utils.SingletonMono<IAPService>;
