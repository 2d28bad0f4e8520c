/*
 * Drives one page of the skin shop, where contentID decides which field of the player record is
 * read and written. Enabling the page sets up the preview and then asks its cards to match
 * themselves against the recorded skin; choosing a skin records it first and then runs the same
 * pass. The matching card hands its picture back through a callback, which is how the preview
 * follows the choice.
 */
namespace Kiro.Game;

/// <summary>One page of the skin shop: its items, and a large preview of the one last chosen or looked at.</summary>
public sealed class ItemSkinContentController : Component
{
    public const float CharacterScale = 0.6f;
    public const float ArrowScale = 0.35f;

    public string contentID = "";
    public ItemSkinDetail[] arrItemSkin = [];
    public Image imgPresent = null!;

    private static KiroUserData Record => NSystem.instance.kiroUserData;

    private Animator? PreviewAnimator => imgPresent.Owner.Get<Animator>();

    /// <summary>
    /// The record holds plain numbers, cast back to SkinChar here; a contentID outside the three
    /// pages reads as 0.
    /// </summary>
    private SkinChar Choice => (SkinChar)(contentID switch
    {
        UISkin.PlayerPage => Record.skinBF,
        UISkin.PartnerPage => Record.skinGF,
        UISkin.ArrowPage => Record.skinAR,
        _ => 0,
    });

    /// <summary>The state of the preview's animator that shows an arrow skin.</summary>
    public static string? PreviewStateOf(SkinChar skin) => skin switch
    {
        SkinChar.None => "Anim_skin00",
        SkinChar.Arrow01 => "Anim_skin01",
        SkinChar.Arrow02 => "Anim_skin02",
        _ => null,
    };

    public void OnSelectedSkin(SkinChar skin)
    {
        switch (contentID)
        {
            case UISkin.PlayerPage:
                Record.skinBF = (int)skin;
                break;
            case UISkin.PartnerPage:
                Record.skinGF = (int)skin;
                break;
            case UISkin.ArrowPage:
                Record.skinAR = (int)skin;
                break;
        }

        ShowChoice(skin);
    }

    public void OnPreviewSkin(Sprite? picture, SkinChar skin)
    {
        imgPresent.Sprite = picture;
        // A skin without a named state changes the picture only and leaves the animator as it was.
        if (contentID == UISkin.ArrowPage && PreviewAnimator is { } animator && PreviewStateOf(skin) is { } state)
        {
            animator.Enabled = true;
            animator.Play(state);
        }
    }

    protected override void OnEnable()
    {
        // This has to come before ShowChoice, which may switch the animator on again through
        // OnPreviewSkin.
        PreviewAnimator?.Enabled = false;
        imgPresent.Owner.LocalScale = new Vector3(contentID == UISkin.ArrowPage ? ArrowScale : CharacterScale);
        ShowChoice(Choice);
    }

    private void ShowChoice(SkinChar choice)
    {
        foreach (var item in arrItemSkin)
        {
            item.SetStatusButton(choice, picture => OnPreviewSkin(picture, choice));
        }
    }
}
