/*
 * Checks layout and camera helpers against numbers worked out for a screen of 1080 by 1920. Each
 * test builds its objects in the shared TestWorld, steps it or calls the helper, then reads back
 * positions, mesh columns or hits. Disposing the world ends each test.
 */
using NFramework.Utilities;

namespace Kiro.Game.Tests;

public sealed class FittingTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>The element is 200 high, or stretched; the screen loses 60 at the bottom and 120 at the top.</summary>
    [Theory]
    [InlineData(0, 0, 0, true, 0, 270)]
    [InlineData(1, 1, 1, true, 1590, 330)]
    [InlineData(1, 1, 0, true, 1790, 200)]
    [InlineData(0, 1, 0, true, 65, 1750)]
    [InlineData(0.5f, 0.5f, 0, true, 960, 200)]
    [InlineData(0, 0, 0, false, 0, 200)]
    public void An_element_makes_room_for_a_notch_by_its_anchors(
        float anchorMin, float anchorMax, float pivot, bool notched, float bottom, float height)
    {
        // The safe area starts at 60 and ends at 1800, which leaves 120 of 1920 at the top.
        Screen.SafeArea = notched ? new Rect(0, 60, 1080, 1740) : Screen.SafeArea;
        var canvas = world.Add(new Canvas()).Owner;
        var rect = canvas.Child("Bar").Add(new CheckNotch { heightOffset = 10, yOffset = 5 }).rtransform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new(0, anchorMin), new(1, anchorMax), new(0.5f, pivot));
        rect.SizeDelta = new Vector2(0, anchorMin == anchorMax ? 200 : 0);

        world.Step(3);

        // Y is measured from the canvas centre, so 960 turns it into a distance from the bottom.
        // At the bottom edge the height is 200 + 60 + 10 = 270; stretched, the bottom is 60 + 5
        // and the height 1740 + 10.
        Assert.Equal(bottom, rect.BoundsIn(canvas).Y + 960, 0.1f);
        Assert.Equal(height, rect.Height, 0.1f);
    }

    [Fact]
    public void A_sliced_mesh_keeps_its_rim_and_takes_its_collider_along()
    {
        float[] across = [-1, -0.8f, 0.8f, 1];
        var mesh = new Mesh(across.SelectMany(x => new Vector3[] { new(x, -1, 0), new(x, 1, 0) }), [0, 1, 2]);
        var slice = world.Add(new NineSlice { originalMesh = mesh, originalSize = new(2), originalPivot = new(0.5f) });
        var drawn = slice.Owner.Add<MeshRenderer>();
        slice.Owner.Add<MeshCollider>();
        world.Step();

        slice.SetScale(new Vector3(5, 1, 1));
        // Scaling to 5 first shows that a new scale starts from the original mesh: the edge lands
        // on 3 and the rim stays 0.2 wide.
        slice.SetScale(new Vector3(3, 1, 1));
        Assert.Equal([-3, -2.8f, 2.8f, 3], drawn.Mesh!.Vertices.Select(vertex => vertex.X).Distinct());
        // The unscaled mesh ends at 1, so a hit at 2.9 needs a collider that grew too.
        Assert.NotNull(Physics.Raycast(new Ray(new(2.9f, 0, -5), Vector3.UnitZ)));

        // Half the width is now 0.125, less than the rim of 0.2, so the inner columns meet at 0.
        slice.SetScale(new Vector3(0.125f, 1, 1));
        Assert.Equal([-0.125f, 0, 0.125f], drawn.Mesh.Vertices.Select(vertex => vertex.X).Distinct());
    }

    [Fact]
    public void The_camera_helpers_agree_with_what_the_camera_sees()
    {
        var camera = world.Add(new Camera());
        camera.Owner.Tag = Camera.MainTag;
        var sprite = world.Add(new SpriteRenderer(Sprite.Load("art/icon.svg")));
        var behind = sprite.Owner.At(0, 9, -1).Add<BoxCollider>();

        MyUtils.ResizeSpriteToScreen(sprite.Owner, camera, 1, 2);
        // The camera sees 36 units over 1920 pixels, so pixel 1440 is 480 above the centre, or 9
        // units up, where the collider is.
        world.Click(new Vector2(540, 1440));

        Assert.Equal(0, Vector2.Distance(new(20.25f, 18), sprite.WorldSize), 0.001f);
        Assert.Equal(480, MyUtils.WorldToScreen(new(0, 9, 0), world.Add(new Canvas())).Y, 0.01f);
        Assert.Equal((behind, null), (MyUtils.GetRayCastHit2D(), MyUtils.GetRayCastHit()));
        // The view ends at 18, so 19 is outside it unless a margin is allowed.
        Assert.False(MyUtils.CheckInScreen(new(0, 19, 0), default, 0, is3D: false));
        Assert.True(MyUtils.CheckInScreen(new(0, 19, 0), default, 0.1f, is3D: false));
    }
}
