namespace Kiro.Game;

/// <summary>The characters' templates and pictures, made from the designs in art/cast.</summary>
public static class Cast
{
    private const float IconSize = 112;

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

    /// <summary>A record for every character. Files are read only when it is loaded by its key, which reports damage.</summary>
    public static CharacterConfigCollection CreateTable() => new() { records = [.. Enum.GetValues<Characters>().Select(Record)] };

    private static CharacterConfig Record(Characters id)
    {
        var member = Members.Value[id];
        var key = $"characters/{id}";
        AssetCatalog.Register(key, () =>
        {
            var rig = member.Rig;
            return new Template<NV_CharacterController>(id.ToString(), root => BuildSinger(root, rig));
        });
        return new CharacterConfig
        {
            ID = id,
            characterIcon = new Template<IconCharacterController>($"{id} icon", root => BuildIcon(root, member)),
            characterAvatar = member.Avatar,
            characterAssetKey = key,
        };
    }

    private static NV_CharacterController BuildSinger(SceneObject root, CastRig rig) => root.Add(new NV_CharacterController
    {
        m_Animator = root.Add(CastAnimators.Singer(Puppet.OnStage(rig, root))),
        isPlayer = rig.IsMirrored,
    });

    private static IconCharacterController BuildIcon(SceneObject root, CastMember member)
    {
        var faces = root.Place(x: 0, y: 0, width: IconSize, height: IconSize).Child("Faces").Stretch();
        root.Add(new nv_StateVisualToggle
        {
            m_on = Face("Winning", member.WinningHead),
            m_off = Face("Losing", member.LosingHead),
            m_defaultValue = true,
            m_resetOnCreate = true,
        });
        return root.Add(new IconCharacterController { m_iconAnim = root.Add(CastAnimators.Icon(faces)) });

        SceneObject Face(string name, Sprite head)
        {
            head.Prepare();
            return faces.Child(name).Stretch().Add(new Image(head)).Owner;
        }
    }
}
