namespace Kiro.Engine.Tests;

/// <summary>Small pieces to build test screens from.</summary>
internal static class Ui
{
    public static Vector2 Middle => Screen.Size / 2;

    public static TextStyle Lettering => new(Font.Load("fonts/LilitaOne.ttf"), 100, Color.White);

    public static SceneObject Sheet(int sortingOrder = 0) =>
        new SceneObject("sheet").Add(new Canvas { SortingOrder = sortingOrder }).Owner;

    /// <summary>A sprite of 40 by 40 pixels, with some SVG shapes over its fill.</summary>
    public static Sprite Square(string fill, string shapes = "") => Sprite.FromSvg(fill, new Vector2(40), () =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='40' height='40'>"
        + $"<rect width='40' height='40' fill='{fill}'/>{shapes}</svg>");

    /// <summary>A clipped view, 600 by 1000, in the middle of the screen.</summary>
    public static ScrollView Scroller(float contentHeight)
    {
        var view = Sheet().Child("view").Place(0, 0, 600, 1000);
        view.Add<Mask>();
        var content = view.Child("content").Place(Anchor.Top, 0, 0, 600, contentHeight).Pivoted(Anchor.Top);
        return view.Add(new ScrollView { Content = content.Rect });
    }
}
