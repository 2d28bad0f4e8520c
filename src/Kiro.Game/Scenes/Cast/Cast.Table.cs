/*
 * Makes the characters' CharacterConfig records. Record fills in the avatar, an icon template and
 * a key at once, and registers under that key a loader that makes the singer's template when the
 * character is asked for. The singer and the icon themselves are built later still, when a
 * template is given a root object.
 */
namespace Kiro.Game;

public static partial class Cast
{
    private const float IconSize = 112;

    /// <summary>A record for every character. Files are read only when it is loaded by its key, which reports damage.</summary>
    public static CharacterConfigCollection CreateTable() => new() { records = [.. Enum.GetValues<Characters>().Select(Record)] };

    private static CharacterConfig Record(Characters id)
    {
        var member = Members.Value[id];
        var key = $"characters/{id}";
        AssetCatalog.Register(key, () =>
        {
            // Taken here and not inside the template, so that a design that cannot be read fails
            // the load rather than the later building of a singer.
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

    /// <summary>
    /// Designs face right, so a mirrored rig faces left, and that marks it as the player's.
    /// </summary>
    private static NV_CharacterController BuildSinger(SceneObject root, CastRig rig) => root.Add(new NV_CharacterController
    {
        m_Animator = root.Add(CastAnimators.Singer(Puppet.OnStage(rig, root))),
        isPlayer = rig.IsMirrored,
    });

    private static IconCharacterController BuildIcon(SceneObject root, CastMember member)
    {
        // The beat scales Faces, which holds both heads, and leaves the root's own scale alone.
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
