using System.Runtime.InteropServices;

namespace Kiro.Engine;

/// <summary>Looks along z, without perspective, at the drawables of one layer that are in no canvas.</summary>
public sealed class Camera : View
{
    public const string MainTag = "MainCamera";

    private readonly List<Sighting> sightings = [];

    /// <summary>Raised just before the camera draws.</summary>
    public event Action? Rendering;

    /// <summary>Raised just after.</summary>
    public event Action? Rendered;

    /// <summary>The camera on the object tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var view in World.Current.Views.BackToFront())
            {
                if (view is Camera { Owner.Tag: MainTag } main)
                {
                    return main;
                }
            }

            return null;
        }
    }

    /// <summary>Half the height of what it sees, in world units.</summary>
    public float OrthographicSize { get; set; } = 18;

    public int SeenLayer { get; set; }

    /// <summary>The part of the screen or texture that it draws to, in fractions.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    public Color Background { get; set; } = Color.Clear;

    /// <summary>When set, it draws there instead of on the screen.</summary>
    public RenderTexture? Target { get; set; }

    private Rect PixelArea
    {
        get
        {
            var whole = Target?.Size ?? Screen.Size;
            return new Rect(Viewport.Min * whole, Viewport.Size * whole);
        }
    }

    private Matrix3x2 WorldToPixels =>
        Matrix3x2.CreateTranslation(-Owner.Position.AsVector2())
        * Matrix3x2.CreateScale(PixelArea.Height / (2 * OrthographicSize))
        * Matrix3x2.CreateTranslation(PixelArea.Center);

    public Vector2 WorldToScreen(Vector3 point) => Vector2.Transform(point.AsVector2(), WorldToPixels);

    /// <summary>The world point under a screen point, at the camera's own depth.</summary>
    public Vector3 ScreenToWorld(Vector2 point)
    {
        Matrix3x2.Invert(WorldToPixels, out var pixelsToWorld);
        return new Vector3(Vector2.Transform(point, pixelsToWorld), Owner.Position.Z);
    }

    public Ray ScreenToRay(Vector2 point) => new(ScreenToWorld(point), Vector3.UnitZ);

    internal override void Render(Painter painter)
    {
        Rendering?.Invoke();
        painter.Enter(Matrix3x2.Identity);
        painter.PushClip(PixelArea);
        painter.Fill(PixelArea, Background);

        foreach (var root in Owner.World.Graph.Roots)
        {
            Collect(root, 0, 1);
        }

        CollectionsMarshal.AsSpan(sightings).Sort();
        var view = WorldToPixels;
        foreach (var sighting in sightings)
        {
            painter.Draw(sighting.Drawable, view, sighting.Opacity);
        }

        sightings.Clear();
        if (Fog.IsOn)
        {
            painter.Enter(Matrix3x2.Identity);
            painter.Fill(PixelArea, Fog.Color);
        }

        painter.PopClip();
        Rendered?.Invoke();
    }

    private void Collect(SceneObject node, int order, float opacity)
    {
        if (!node.IsActive || node.Get<Canvas>() is not null)
        {
            return;
        }

        order += node.SortingOffset;
        opacity *= node.Opacity;
        for (var i = 0; node.Layer == SeenLayer && i < node.Components.Count; i++)
        {
            if (node.Components[i] is Drawable { IsRunning: true } drawable)
            {
                sightings.Add(new Sighting(order + drawable.SortingOrder, sightings.Count, drawable, opacity));
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            Collect(node.Children[i], order, opacity);
        }
    }

    private readonly record struct Sighting(int Order, int Found, Drawable Drawable, float Opacity) : IComparable<Sighting>
    {
        public int CompareTo(Sighting other) => (Order, Found).CompareTo((other.Order, other.Found));
    }
}
