namespace Kiro.Game;

/// <summary>The characters' templates and pictures, made from the designs in art/cast.</summary>
public static partial class Cast
{
    private static readonly WorldLocal<Dictionary<Characters, CastMember>> Members = new(() =>
    {
        var folder = Path.Combine(ContentFolder.Path, "art", "cast");
        return Enum.GetValues<Characters>().ToDictionary(id => id, id => new CastMember(folder, id));
    });

    /// <summary>Head and shoulders, in a square.</summary>
    public static Sprite Avatar(Characters id) => Members.Value[id].Avatar;

    /// <summary>The winning face, in a square.</summary>
    public static Sprite Head(Characters id) => Members.Value[id].WinningHead;

    /// <summary>The whole figure at rest, on the bottom edge of 460 by 600 pixels.</summary>
    public static Sprite Portrait(Characters id) => Members.Value[id].Portrait;

    /// <summary>A figure that dances, with its feet on its parent's middle, until its animator plays "Lose".</summary>
    public static Animator AddDancer(SceneObject uiParent, Characters id)
    {
        var dancer = uiParent.Child($"{id} dancer").Place(x: 0, y: 0, width: 0, height: 0);
        return dancer.Add(RigOrNothing(id) is { } rig ? CastAnimators.Dancer(Puppet.InCanvas(rig, dancer)) : new Animator());
    }

    /// <summary>For callers that have no way to fail: the character stays unseen, and the game goes on.</summary>
    private static CastRig? RigOrNothing(Characters id)
    {
        try
        {
            return Members.Value[id].Rig;
        }
        catch (Exception error)
        {
            Log.Error($"The character {id} cannot be drawn. {error.Message}");
            return null;
        }
    }
}
