namespace Kiro.Game;

/// <summary>The screen manager: screens are addressed only through it, by index. An unknown index does nothing.</summary>
public class GUIManagerBase : NFramework.Internal.SingletonMono<GUIManagerBase>
{
    public Camera? guiCamera;
    public SceneObject? eventSystem;

    // For tools that generate a screen's code; the game does not read them.
    public string templateFolder = "";
    public string sourceFolder = "";
    public string indexListName = "GUIName";

    /// <summary>In the order of the screen indices.</summary>
    public List<GUIHandlerBase?> listHandler = [];

    private (int Frame, int SortingOrder)? backKeyClaim;

    public bool ShowGUI(int index, params object?[] parameters) => GetHandler<GUIHandlerBase>(index)?.Show(parameters) ?? false;

    public void HideGUI(int index, params object?[] parameters) => GetHandler<GUIHandlerBase>(index)?.Hide(parameters);

    /// <summary>False while the screen is still animating in or already animating out.</summary>
    public bool IsShowed(int index) => GetHandler<GUIHandlerBase>(index)?.IsShowed() ?? false;

    public bool IsShowingOrShowed(int index) =>
        GetHandler<GUIHandlerBase>(index)?.status is GUIStatus.Showing or GUIStatus.Showed;

    public bool IsGUI(int index, GUIBase view) => GetHandler<GUIHandlerBase>(index) is { } handler && handler == view.handler;

    /// <summary>Nothing before the screen was first shown.</summary>
    public T? GetGUI<T>(int index)
        where T : GUIBase => GetHandler<GUIHandlerBase>(index)?.GetGUI<T>();

    public T? GetHandler<T>(int index)
        where T : GUIHandlerBase => index >= 0 && index < listHandler.Count ? listHandler[index] as T : null;

    /// <summary>Whether no showed screen that takes the back key is sorted in front of the named one.</summary>
    public bool IsGUIOnTop(string? guiName)
    {
        if (string.IsNullOrEmpty(guiName))
        {
            return false;
        }

        var own = SortingOrderOf(guiName);
        var top = listHandler
            .Where(handler => handler is { processBackKey: true, guiCanvas: not null } && handler.IsShowed())
            .Select(handler => handler!.guiCanvas!.SortingOrder)
            .Append(0)
            .Max();
        if (own == top)
        {
            Log.Info($"--layer gui on top : {own}");
        }

        return own == top;
    }

    /// <summary>One press closes one screen: those that it uncovers must not take the same press.</summary>
    internal bool ClaimBackKey(string? guiName)
    {
        var claim = (Frame: Clock.FrameCount, SortingOrder: SortingOrderOf(guiName));
        if (backKeyClaim?.Frame != claim.Frame && IsGUIOnTop(guiName))
        {
            backKeyClaim = claim;
        }

        return backKeyClaim == claim && !string.IsNullOrEmpty(guiName);
    }

    private int SortingOrderOf(string? guiName) =>
        listHandler.FindLast(handler => handler?.guiName == guiName)?.guiCanvas?.SortingOrder ?? 0;
}
