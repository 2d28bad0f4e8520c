namespace Kiro.Game;

/// <summary>Base of the game's root object, which owns the touch input.</summary>
public class NSystemBase : NFramework.Internal.SingletonMono<NSystemBase>
{
    public InputManager inputManager = null!;
    public GameInitialManager? gameInitManager;

    protected override void OnCreate()
    {
        base.OnCreate();
        inputManager?.Init();
    }
}
