namespace Kiro.Game;

public enum ABTestState
{
    NONE = 0,
    STOP = 1,

    /// <summary>New players are drawn into the test.</summary>
    RUN = 2,

    /// <summary>The test is decided: one option holds.</summary>
    FOCUS = 3,
}
