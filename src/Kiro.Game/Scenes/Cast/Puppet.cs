namespace Kiro.Game;

/// <summary>
/// One figure's objects. They are siblings, because the order of drawing is not that of the joints: a neck hangs from the
/// body and lies behind it. A part follows its parent's position and turn, but keeps its own shape when the parent squashes.
/// </summary>
internal sealed class Puppet
{
    private readonly CastRig rig;
    private readonly float unitsPerPixel;
    private readonly Joint[] joints;

    private Puppet(CastRig rig, SceneObject parent, float unitsPerPixel, Func<SceneObject, int, Action<Sprite?>> addPicture)
    {
        this.rig = rig;
        this.unitsPerPixel = unitsPerPixel;
        var figure = parent.Child("Figure");
        figure.LocalScale = new Vector3(rig.IsMirrored ? -1 : 1, 1, 1);
        joints = [.. rig.Parts.OrderBy(part => part.Layer).Select(part =>
        {
            var node = figure.Child(part.Name);
            return new Joint(node, addPicture(node, part.Layer));
        })];

        // A pose must be complete in the very frame of its first hit.
        foreach (var sprite in rig.Parts.SelectMany(part => part.Sprites))
        {
            sprite?.Prepare();
        }

        Show(CastPose.Idle, CastPose.Idle, 0);
    }

    /// <summary>Made of sprite renderers, in world units.</summary>
    public static Puppet OnStage(CastRig rig, SceneObject parent) => new(rig, parent, 1 / Sprite.PixelsPerUnit, (node, layer) =>
    {
        var renderer = node.Add(new SpriteRenderer { SortingOrder = layer });
        return sprite => renderer.Sprite = sprite;
    });

    /// <summary>Made of images, in a canvas's pixels.</summary>
    public static Puppet InCanvas(CastRig rig, SceneObject parent) => new(rig, parent, 1, (node, _) =>
    {
        var image = node.Add(new Image());
        return sprite =>
        {
            image.Sprite = sprite;
            node.Rect.Pivot = sprite?.Pivot ?? default;
            node.Rect.Size = sprite?.Size ?? default;
        };
    });

    /// <summary>Shows one pose's drawings, with a multiple of a pose's moves. Sides are the viewer's.</summary>
    public void Show(CastPose drawings, CastPose moves, float weight)
    {
        foreach (var part in rig.Parts)
        {
            var joint = joints[part.Layer];
            var parent = part.Parent is { } layer ? joints[layer] : null;
            var move = part.Moves[(int)AsDesigned(moves)] * weight;
            var position = Vector2.Transform(part.Pivot + move.Shift, parent?.RestToPosed ?? Matrix3x2.Identity);
            var scale = Vector2.One + move.Growth;
            joint.Turn = (parent?.Turn ?? 0) + move.Turn;
            joint.RestToPosed = Matrix3x2.CreateTranslation(-part.Pivot)
                * Matrix3x2.CreateScale(scale)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(joint.Turn))
                * Matrix3x2.CreateTranslation(position);

            joint.Show(part.Sprites[(int)AsDesigned(drawings)]);
            joint.Node.LocalPosition = new Vector3(position * unitsPerPixel, 0);
            joint.Node.LocalAngles = new Vector3(0, 0, joint.Turn);
            joint.Node.LocalScale = new Vector3(scale, 1);
        }
    }

    private CastPose AsDesigned(CastPose pose) => pose switch
    {
        CastPose.Left when rig.IsMirrored => CastPose.Right,
        CastPose.Right when rig.IsMirrored => CastPose.Left,
        _ => pose,
    };

    private sealed record Joint(SceneObject Node, Action<Sprite?> Show)
    {
        public Matrix3x2 RestToPosed { get; set; }

        public float Turn { get; set; }
    }
}
