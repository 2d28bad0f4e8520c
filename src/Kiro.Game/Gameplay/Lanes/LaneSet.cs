/*
 * Builds the playing field in one call to Build: the lane camera, the highway with its own camera,
 * and a row that holds the four receptors, the key and finger input, the fever effects and the
 * miss line. Each receptor is made as a small record of its arrow, its sprites and its glow, which
 * Build then deals out to the input, the skin controller and the effect controller. Those three
 * act on the objects later, during play. Everything on the row is placed relative to it, so moving
 * the row moves receptors, judgement boxes and miss line together.
 */
namespace Kiro.Game;

/// <summary>What the lane camera sees: the highway, the four receptors with their keys, and the lanes' effects.</summary>
public sealed record LaneSet(NV_ArrowController Input, NV_DeadLine MissLine)
{
    public const int Layer = 1;
    public const int CameraOrder = -10;
    public const float ReceptorY = -12;
    public const float LaneWidth = 3.9f;

    // From back to front: no effect is drawn over a receptor, and nothing over a note.
    private const int GlowOrder = 10;
    public const int BurstOrder = 20;
    public const int TailOrder = 40;
    /// <summary>
    /// The On and Off pictures and the key's letter use this plus 1, so the next order is taken
    /// too.
    /// </summary>
    private const int ReceptorOrder = 50;
    public const int NoteOrder = 100;

    /// <summary>In front of every note, so that none can block a finger's ray.</summary>
    private const float TouchDepth = -9;

    /// <summary>
    /// Must differ from Layer, which the lane camera looks at, so that each camera has its own
    /// objects.
    /// </summary>
    private const int HighwayLayer = 2;
    /// <summary>
    /// Lower than CameraOrder; the orders from -17 to -11 stay free for pictures between the
    /// highway and the lanes.
    /// </summary>
    private const int HighwayCameraOrder = -18;

    /// <summary>
    /// Indexed by the number of a TypeAnim, so the order here must follow that enum.
    /// </summary>
    private static readonly Color[] LaneColors = [Palette.Pink, Palette.Blue, Palette.Green, Palette.Red];

    public static LaneSet Build(NV_EffectController effects, GamePlayConstant tuning)
    {
        var root = new SceneObject("Lanes") { Layer = Layer };
        var camera = root.Child("Lane camera").At(
            x: 0, y: 0, z: -10).Add(new Camera { SeenLayer = Layer, SortingOrder = CameraOrder });
        AddHighway(root);

        var row = root.Child("Receptors").At(x: 0, y: ReceptorY);
        // GetValues returns the lanes in ascending order, Left, Down, Up, Right, so a receptor's
        // index equals its lane's number. LaneKeys indexes the arrows by that number, and the four
        // names below are taken by position.
        var receptors = Array.ConvertAll(Enum.GetValues<TypeAnim>(), lane => AddReceptor(row, lane));
        // It sits on the row itself because auto-play scores against this object's y, which must
        // be the receptors' height; the receptors therefore keep y 0 within the row.
        var input = row.Add(new NV_ArrowController { arrowCamera = camera, arrows = [.. receptors.Select(made => made.Arrow)] });
        row.Add(new LaneKeys { lanes = input });

        var (left, down, up, right) = (receptors[0], receptors[1], receptors[2], receptors[3]);
        // Each Looks tuple runs pad, off, on, the same order as the background, off and on fields
        // it fills.
        var skin = row.Add<NV_SkinArrowController>();
        (skin.sprtLeftBackground, skin.sprtLeftArrowOff, skin.sprtLeftArrowOn) = left.Looks;
        (skin.sprtDownBackground, skin.sprtDownArrowOff, skin.sprtDownArrowOn) = down.Looks;
        (skin.sprtUpBackground, skin.sprtUpArrowOff, skin.sprtUpArrowOn) = up.Looks;
        (skin.sprtRightBackground, skin.sprtRightArrowOff, skin.sprtRightArrowOn) = right.Looks;

        effects.gradientLeftArrow = [left.Glow];
        effects.gradientDownArrow = [down.Glow];
        effects.gradientUpArrow = [up.Glow];
        effects.gradientRightArrow = [right.Glow];
        effects.ArrowLightnings = [AddLightning(row, side: -1), AddLightning(row, side: 1)];
        effects.sickFeverEffect = AddSickFlash(row);
        return new LaneSet(input, AddMissLine(row, tuning.BAD_OFFSET));
    }

    /// <summary>On a camera of its own, so that the judgement pictures can lie above it and yet below the notes.</summary>
    private static void AddHighway(SceneObject root)
    {
        var highway = new SceneObject("Highway", root) { Layer = HighwayLayer };
        highway.Add(new Camera { SeenLayer = HighwayLayer, SortingOrder = HighwayCameraOrder });
        highway.AddSprite("Runway", EffectArt.Named("highway"), 0).Owner.At(x: 0, y: -9.375f);
    }

    private static Receptor AddReceptor(SceneObject row, TypeAnim lane)
    {
        var color = LaneColors[(int)lane];
        // Centres the four lanes on the row: x is -5.85, -1.95, 1.95 and 5.85.
        var receptor = row.Child($"{lane} receptor").At(x: ((int)lane - 1.5f) * LaneWidth, y: 0);
        receptor.Tag = PlayTags.Receptor;

        // A finger may land anywhere on the lower lane; the outer lanes reach to the screen's edge.
        var outward = lane switch { TypeAnim.Left => -1, TypeAnim.Right => 1, _ => 0 };
        // An outer lane grows by 2.5 and shifts by half of that, so only its outward edge moves.
        // The left lane's box is 6.4 wide around -7.1, from -10.3 to -3.9, and -3.9 is also where
        // the next lane's box begins.
        receptor.Add(new BoxCollider
        {
            Center = new Vector3(1.25f * outward, 2, TouchDepth),
            Size = new Vector3(LaneWidth + (2.5f * Math.Abs(outward)), 16, 0.5f),
        });

        // Notes that hit themselves do so as they cross this volume's top, which is the beat.
        receptor.Add(new BoxCollider { Center = new Vector3(0, -0.5f, 0), Size = Vector3.One });

        // NV_Arrow enables this box during a press and searches it for notes. Its height comes
        // later, from SetColliderSize, and its depth must match that of the player's notes for the
        // search to find them.
        var detectionBox = receptor.Add(
            new BoxCollider { Center = new Vector3(0, 0, PlatformController.PlayerNoteDepth), Enabled = false });

        // A press scales only this object, so the glow, the key cap and the collider boxes keep
        // their size.
        var graphic = receptor.Child("Graphic");
        // The three pictures start without a sprite; NV_SkinArrowController.InitArrowData supplies
        // them, and leaves in place any that the skin lacks.
        var pad = graphic.AddSprite("Pad", null, ReceptorOrder);
        var off = graphic.AddSprite("Off", null, ReceptorOrder + 1);
        var on = graphic.AddSprite("On", null, ReceptorOrder + 1);
        var glow = receptor.AddSprite("Glow", EffectArt.Named("lane-glow"), GlowOrder, new Vector2(LaneWidth, 14));
        glow.Shining(color.WithAlpha(0)).Owner.At(x: 0, y: 7).Opacity = 0.55f;
        AddKeyCap(receptor, LaneKeys.Letters[(int)lane]);

        var arrow = receptor.Add(new NV_Arrow
        {
            typeAnim = lane,
            arrowCollider = detectionBox,
            backgroundArrow = graphic,
            toggleArrow = graphic.Add(new nv_StateVisualToggle { m_off = off.Owner, m_on = on.Owner, m_resetOnCreate = true }),
            effectArrow = AddHitBurst(receptor, color),
            feverEffectArrow = receptor.Child("Fever hit").Add(FeverBurst(color)),
        });
        return new Receptor(arrow, (pad, off, on), glow);
    }

    private static void AddKeyCap(SceneObject receptor, Key key)
    {
        var cap = receptor.AddSprite("Key", EffectArt.Named("keycap"), ReceptorOrder).Owner.At(x: 0, y: -2.85f);
        var letter = cap.Child("Letter").At(x: 0, y: 0.07f);
        // Brings the letter from pixel measures down to world units.
        letter.LocalScale = new Vector3(1 / Sprite.PixelsPerUnit);
        var style = new TextStyle(Font.Load("fonts/LilitaOne.ttf"), 38, Palette.Cream);
        letter.Add(new Label(key.ToString(), style) { SortingOrder = ReceptorOrder + 1 });
    }

    private static ParticleEmitter AddHitBurst(SceneObject receptor, Color color)
    {
        var sparks = receptor.Child("Hit").Add(new ParticleEmitter
        {
            Sprite = EffectArt.Spark,
            Colors = [color, color, Color.White],
            Burst = 8,
            StartSpeed = 24,
            Drag = 6,
            StartSize = 1.1f,
            Lifetime = 0.35f,
            Spin = 300,
            SortingOrder = BurstOrder + 1,
        });
        // The ring hangs below the sparks' object and is drawn one order behind them; the caller
        // gets only the sparks.
        sparks.Owner.Child("Ring").Add(new ParticleEmitter
        {
            Sprite = EffectArt.Ring,
            StartColor = color,
            Burst = 1,
            StartSize = 4,
            EndScale = 1.7f,
            Lifetime = 0.22f,
            IsAdditive = true,
            SortingOrder = BurstOrder,
        });
        return sparks;
    }

    private static ParticleEmitter FeverBurst(Color color) => new()
    {
        Sprite = EffectArt.Star,
        Colors = [color, Palette.Yellow, Palette.Cream],
        Burst = 7,
        Spread = 110,
        StartSpeed = 20,
        Gravity = new Vector2(0, -45),
        StartSize = 0.8f,
        Lifetime = 0.6f,
        Spin = 400,
        SortingOrder = BurstOrder,
    };

    /// <summary>A bolt that crackles along one edge of the highway during a fever.</summary>
    private static SceneObject AddLightning(SceneObject row, int side)
    {
        const int Flickers = 4;
        const float Seconds = 0.36f;
        var bolt = row.AddSprite("Lightning", EffectArt.Named("lightning"), GlowOrder).Shining(Palette.Yellow);
        // At 2.1 lane widths, 8.19, the bolt stands just outside the lanes, whose outer edge is at
        // 7.8.
        bolt.Owner.At(x: side * 2.1f * LaneWidth, y: 3.5f).Add(new Animator(new AnimationClip("Crackle", Seconds, (owner, time) =>
        {
            // Each flicker lasts 0.09 seconds and shows another mirroring of the one picture. At
            // 0.2 seconds the value is 2, so the bolt has its first x direction again but is
            // upside down.
            var flicker = (int)(time / Seconds * Flickers);
            owner.LocalScale = new Vector3(flicker % 2 == 0 ? side : -side, flicker < 2 ? 1 : -1, 1);
        })
        { Loops = true }));
        bolt.Owner.SetActive(false);
        return bolt.Owner;
    }

    /// <summary>A warm light under the receptors, which a run of SICK hits keeps burning.</summary>
    private static SceneObject AddSickFlash(SceneObject row)
    {
        var flash = row.AddSprite("Sick flash", EffectArt.Glow, GlowOrder, new Vector2(24, 7));
        flash.Shining(Palette.Yellow.WithAlpha(0.3f)).Owner.SetActive(false);
        return flash.Owner;
    }

    private static NV_DeadLine AddMissLine(SceneObject row, float badOffset)
    {
        const float Thickness = 1;
        const float JustPast = 0.05f;
        // Puts the line's top edge 0.05 below the lower end of the BAD window, so that a note's
        // centre leaves the window before it reaches the line. With an offset of 2 the centre is
        // at -2.55 and the top at -2.05.
        var line = row.Child("Miss line").At(x: 0, y: -badOffset - JustPast - (Thickness / 2));
        // Four lane widths across, so one line serves all the lanes; the depth of 12 takes in
        // notes up to 6 in front of it or behind.
        line.Add(new BoxCollider { Size = new Vector3(4 * LaneWidth, Thickness, 12) });
        return line.Add<NV_DeadLine>();
    }

    /// <summary>
    /// Carries what AddReceptor made back to Build, and is not kept after that.
    /// </summary>
    private sealed record Receptor(
        NV_Arrow Arrow, (SpriteRenderer Pad, SpriteRenderer Off, SpriteRenderer On) Looks, SpriteRenderer Glow);
}
