namespace Kiro.Game;

/// <summary>A screen's view. A screen overrides <see cref="Show"/> and <see cref="Hide"/>, and calls these from them.</summary>
public class GUIBase : Component
{
    public GUIHandlerBase? handler;

    /// <summary>Plays the handler's clips, if it animates with clips.</summary>
    public ClipPlayer? animController;
    public bool isCheckScale = true;

    /// <summary>The view has started its own hiding, so the handler need not tell it.</summary>
    public bool selfHide;

    public event Action? onBackKeyAndroid;

    /// <summary>The order and types of the parameters are each screen's own.</summary>
    public virtual bool Show(params object?[] parameters)
    {
        if (handler is null)
        {
            return false;
        }

        selfHide = false;
        onBackKeyAndroid -= OnBackKeyAndroid;
        onBackKeyAndroid += OnBackKeyAndroid;
        return handler.Show(parameters);
    }

    public virtual void Hide(params object?[] parameters)
    {
        if (handler is null)
        {
            return;
        }

        selfHide = true;
        onBackKeyAndroid -= OnBackKeyAndroid;
        handler.Hide(parameters);
    }

    public virtual void OnBeginShowing()
    {
    }

    public virtual void OnEndShowing()
    {
    }

    public virtual void OnBeginHidding()
    {
    }

    public virtual void OnEndHidding()
    {
    }

    public virtual void OnBackKeyAndroid()
    {
    }

    public void AddActionToAllButton(Action action)
    {
        foreach (var button in Owner.AllBelow<Button>(includeInactive: true))
        {
            button.Clicked += action;
        }
    }

    /// <summary>Checks the back key; a view with its own per-frame work calls this too.</summary>
    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Escape) && GUIManagerBase.InstanceOrNone?.ClaimBackKey(handler?.guiName) == true)
        {
            onBackKeyAndroid?.Invoke();
        }
    }
}
