/*
 * A tab button that remembers its id and its menu, both given by SetData along with the caption.
 */
namespace Kiro.Game;

public sealed class UITabMainMenu : TabButtonView
{
    public UIMainMenuNew? mainMenuNew;
    public string tabid = "";

    public string GetTabId() => tabid;

    public void SetData(string name, string id, UIMainMenuNew menu)
    {
        (txttext.Text, tabid, mainMenuNew) = (name, id, menu);
        Owner.Name = $"Tab {id}";
    }
}
