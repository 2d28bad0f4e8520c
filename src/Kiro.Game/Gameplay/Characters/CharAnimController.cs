/*
 * Instantiates characters from templates under the stage's anchors, resets their transform,
 * activates them and prepares their sprites. The Create methods only add to an anchor, so
 * ResetCharacters has to run first when a cast is to be replaced.
 */
namespace Kiro.Game;

/// <summary>Puts characters on the stage's three anchors.</summary>
public sealed class CharAnimController : Component
{
    public SceneObject posEnemy = null!;
    public SceneObject posPlayer = null!;
    public SceneObject posMiddleCharacter = null!;

    /// <summary>Starts rasterising a character that will come on in the middle of a song.</summary>
    public static void PrepareArt(Template<NV_CharacterController> template)
    {
        // Sprites are reached through an instance, so a throwaway one is made just to prepare
        // them.
        var standIn = template.Instantiate().Owner;
        PrepareArt(standIn);
        standIn.DestroyNow();
    }

    public void ResetCharacters()
    {
        posPlayer.DestroyChildren();
        posEnemy.DestroyChildren();
        posMiddleCharacter.DestroyChildren();
    }

    public NV_CharacterController CreatePlayer(Template<NV_CharacterController> template) => Create(template, posPlayer);

    public NV_CharacterController CreateEnemy(Template<NV_CharacterController> template) => Create(template, posEnemy);

    public NV_CharacterController CreateMiddleCharacter(Template<NV_CharacterController> template) =>
        Create(template, posMiddleCharacter);

    private static NV_CharacterController Create(Template<NV_CharacterController> template, SceneObject anchor)
    {
        var character = template.Instantiate(anchor);
        // Whatever offset and scale the instance came with is dropped, so the anchor alone places
        // it. NV_VsyncAnim mirrors by multiplying this scale, so its InitData must come after.
        character.Owner.LocalPosition = Vector3.Zero;
        character.Owner.LocalScale = Vector3.One;
        character.Owner.SetActive(true);
        PrepareArt(character.Owner);
        return character;
    }

    private static void PrepareArt(SceneObject character)
    {
        // Inactive parts count too, so a pose that is hidden at first is also prepared; a part
        // without a sprite is skipped.
        foreach (var part in character.AllBelow<SpriteRenderer>(includeInactive: true))
        {
            part.Sprite?.Prepare();
        }
    }
}
