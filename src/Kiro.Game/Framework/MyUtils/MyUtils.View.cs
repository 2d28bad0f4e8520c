namespace Kiro.Game;

// Sprites, colours, and what the main camera sees.
public sealed partial class MyUtils
{
    private const float RayLength = 9999;
    private const float SightRange = 40;
    private const float FadeSeconds = 0.7f;

    public static Color SetAlphaThisColor(Color colour, float alpha) => colour.WithAlpha(alpha);

    public static Color ColorSetAlpha(Color colour, float alpha) => colour.WithAlpha(alpha);

    public static void MakeImageColorDark(Image image) => CrossFade(image, new Color(0.6f, 0.6f, 0.6f));

    public static void MakeImageColorNormal(Image image) => CrossFade(image, Color.White);

    /// <summary>
    /// Scales a sprite so that it fits into the camera's view that many times across and up; 0 leaves an axis alone.
    /// </summary>
    public static void ResizeSpriteToScreen(
        SceneObject spriteObject, Camera camera, float fitToScreenWidth, float fitToScreenHeight)
    {
        var worldSize = Screen.Size * (2 * camera.OrthographicSize / Screen.Size.Y);
        var fullScale = worldSize / spriteObject.Get<SpriteRenderer>()!.Size;
        spriteObject.LocalScale = new Vector3(
            fitToScreenWidth == 0 ? 1 : fullScale.X / fitToScreenWidth,
            fitToScreenHeight == 0 ? 1 : fullScale.Y / fitToScreenHeight,
            fitToScreenWidth == 0 && fitToScreenHeight == 0 ? 1 : 0);
    }

    /// <summary>From the sprite's pivot to its middle, in its own pixels.</summary>
    public static Vector3 getAnchor(Sprite? sprite) =>
        sprite is null ? Vector3.Zero : ((new Vector2(0.5f) - sprite.Pivot) * sprite.Size).Append(1);

    /// <summary>A collider under the pointer at any depth, even behind the camera.</summary>
    public static BoxCollider? GetRayCastHit2D()
    {
        List<BoxCollider> hits = [];
        Physics.OverlapBox(Camera.Main!.ScreenToWorld(Input.PointerPosition), new Vector3(0, 0, float.MaxValue), hits);
        return hits.FirstOrDefault();
    }

    public static BoxCollider? GetRayCastHit() => Physics.Raycast(Camera.Main!.ScreenToRay(Input.PointerPosition), RayLength);

    /// <param name="extraZone">The margin, as a share of the view.</param>
    /// <param name="is3D">Go by the distance from <paramref name="Mainposition"/> instead of by the camera.</param>
    public static bool CheckInScreen(Vector3 wpos, Vector3 Mainposition, float extraZone, bool is3D)
    {
        if (is3D)
        {
            return Vector3.Distance(wpos, Mainposition) < (extraZone + 1) * SightRange;
        }

        var camera = Camera.Main!;
        var point = (camera.WorldToScreen(wpos) / Screen.Size - camera.Viewport.Min) / camera.Viewport.Size;
        return Vector2.GreaterThanAll(point, new Vector2(-extraZone)) && Vector2.LessThanAll(point, new Vector2(1 + extraZone));
    }

    /// <summary>A world position as an offset from the middle of the canvas.</summary>
    public static Vector2 WorldToScreen(Vector3 worldPos, Canvas canvas) =>
        Camera.Main!.WorldToScreen(worldPos) - canvas.Owner.Rect.Size * canvas.Owner.LocalScale.X / 2;

    private static void CrossFade(Image image, Color to)
    {
        foreach (var part in image.Owner.AllBelow<Image>().Prepend(image).Distinct())
        {
            part.TweenColor(to, FadeSeconds).Eased(Ease.Linear);
        }
    }
}
