/*
 * Builds the template from which PlatformController's pool makes pieces. Any piece may serve as a
 * head or as a later part of a hold, so each carries the arrow, tail, glow and both emitters, and
 * Ball.SetSprite decides at each spawn what shows.
 */
namespace Kiro.Game;

/// <summary>The pooled piece that every note is made of.</summary>
public static class NoteBuilder
{
    private const int GlowOrder = LaneSet.NoteOrder;
    private const int ArrowOrder = LaneSet.NoteOrder + 1;

    public static Template<Ball> Create() => new("Ball", piece =>
    {
        piece.Layer = LaneSet.Layer;
        // Opacity falls linearly with height: at y 11.75 it is (13 - 11.75) / (13 - 10.5) = 0.5.
        piece.Add(new FadeInOnEntry { hiddenAbove = 13, clearBelow = 10.5f });

        var tail = piece.Child("Tail");
        // Only the width lasts: setting NodeDropSpeed overwrites the y scale through
        // NV_NoteTail.Initialize.
        tail.LocalScale = new Vector3(2.2f, 1, 1);
        var fever = piece.AddSprite("Fever glow", EffectArt.Glow, GlowOrder, new Vector2(6));
        fever.Shining(Palette.Yellow.WithAlpha(0.7f));
        // The arrow and tail start without sprites because those depend on the lane, which
        // SetSprite receives.
        return piece.Add(new Ball
        {
            // Flat, so that a note is exactly where its middle is.
            collider = piece.Add(new BoxCollider { Size = new Vector3(1, 0, 1) }),
            spriteRenderer = piece.AddSprite("Arrow", null, ArrowOrder, new Vector2(3.5f)),
            noteTail = tail.Add(new NV_NoteTail { spriteRenderer = tail.AddSprite("Sprite", null, LaneSet.TailOrder) }),
            feverEffect = fever.Owner,
            strongNoteEffect = AddHalo(piece),
            lightSpreadEffect = AddShockwave(piece),
        });
    });

    /// <summary>Golden rings ripple out of a strong note while it falls.</summary>
    private static ParticleEmitter AddHalo(SceneObject piece) => piece.Child("Strong halo").Add(new ParticleEmitter
    {
        Sprite = EffectArt.Ring,
        StartColor = Palette.Yellow,
        Loops = true,
        Rate = 7,
        StartSize = 3.4f,
        EndScale = 1.7f,
        Lifetime = 0.45f,
        SortingOrder = GlowOrder,
    });

    /// <summary>
    /// Played by Ball.SetStrongNote. Its 0.55 seconds fit within the two that a taken piece lingers
    /// before it is pooled.
    /// </summary>
    private static ParticleEmitter AddShockwave(SceneObject piece) => piece.Child("Strong hit").Add(new ParticleEmitter
    {
        Sprite = EffectArt.Star,
        Colors = [Palette.Yellow, Palette.Cream],
        Burst = 12,
        Spread = 220,
        StartSpeed = 38,
        Drag = 4,
        StartSize = 1.4f,
        Lifetime = 0.55f,
        Spin = 360,
        SortingOrder = LaneSet.BurstOrder,
    });
}
