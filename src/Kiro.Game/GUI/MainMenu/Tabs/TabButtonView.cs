namespace Kiro.Game;

/// <summary>A tab of the song list or of the skin shop. The chosen one stands out and cannot be pressed.</summary>
public abstract class TabButtonView : Component
{
    public Label txttext = null!;

    /// <summary>The lettering of the chosen tab, whose button is switched off.</summary>
    public TextStyle matDeactive = null!;
    public TextStyle matActive = null!;
    public Button btnbutton = null!;
    public SceneObject chosenMark = null!;

    public void ActiveTab(bool selected)
    {
        btnbutton.Interactable = !selected;
        txttext.Style = selected ? matDeactive : matActive;
        chosenMark.SetActive(selected);
    }
}
