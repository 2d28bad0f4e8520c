/*
 * Builds a catcher by hand and checks how it scores, grows its neck, tells notes apart, grades a
 * catch, plays its swallow effect and turns with its skin. The constructor gives Character and
 * NeckExpander the same body, figure and neck objects, so what one moves the other sees, and then
 * steps the world once before the test begins. The root stands at (3, 5), with the neck centred on
 * it and the body 2 below; the expected numbers follow from that.
 */
namespace Kiro.Game.Tests;

public sealed class CatcherTests : IDisposable
{
    /// <summary>
    /// Height of each sprite in the figure, and so the length of one neck segment; expected lengths
    /// and positions are multiples of it.
    /// </summary>
    private const float Segment = 2;

    private readonly TestWorld world = new();
    private readonly Character catcher;
    private readonly NeckExpander neck;

    public CatcherTests()
    {
        world.Add(new GamePlayConstant());
        var root = new SceneObject("Catcher").At(3, 5);
        var figure = root.Child("Figure");
        var (head, body, stretch, segment) = (Part("Head", 2), Part("Body", -2), Part("Neck", 0), Part("Segment", 0));
        // The segment is only a template for others, so it is kept inactive and out of the
        // picture.
        segment.Owner.SetActive(false);
        root.Add<BoxCollider>();
        neck = root.Add(new NeckExpander
        {
            upperNeckGroup = figure,
            segmentTemplate = segment,
            firstNeck = stretch,
            body = body.Owner,
        });
        catcher = root.Add(new Character
        {
            neckExpander = neck,
            body = body.Owner,
            charObj = figure,
            skinController = new() { head = head, body = body, neck = stretch, neckForEffect = segment },
        });
        world.Step();

        SpriteRenderer Part(string name, float y) =>
            figure.Child(name).At(0, y).Add(new SpriteRenderer { Size = new(1, Segment) });
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Catches_score_and_grow_the_neck_downwards_and_a_reset_keeps_only_their_counts()
    {
        // Every grade once and Amazing a second time, so that one share differs from the rest.
        foreach (var type in Enum.GetValues<ScoreType>().Append(ScoreType.Amazing))
        {
            catcher.AddScore(type);
            catcher.ExpandNeck(type);
        }

        Assert.Equal((9, 3), (catcher.GetScore(), neck.GetCurrentNeckCount()));
        // The neck starts at 1 segment and gains 1 for Perfect, 0.5 for each of two Amazings and
        // 0.25 for ItsOK, which makes 3.25. The fourth grade adds nothing.
        Assert.Equal(3.25f * Segment, neck.firstNeck.WorldSize.Y);
        // The top edge stays at 5 + 1 = 6, so all growth goes downwards.
        Assert.Equal(6, neck.firstNeck.Owner.Position.Y + neck.firstNeck.WorldSize.Y / 2);
        // The body started at 5 - 2 = 3 and sinks by the added 2.25 segments, to -1.5.
        Assert.Equal(3 - 2.25f * Segment, catcher.GetBodyPos().Y);

        var risen = false;
        catcher.MoveToTop(() => risen = true);
        world.RunUntil(() => risen, 2.1);
        Assert.Equal(5, catcher.GetBodyPos().Y);

        // Moved away first, so the check shows that the reset restores the place as well as the
        // score and the length.
        catcher.Owner.At(9, 9);
        catcher._Reset();
        Assert.Equal((0, new Vector3(3, 3, 0), Segment), (catcher.GetScore(), catcher.GetBodyPos(), neck.firstNeck.Size.Y));
        Assert.Equal(new Vector3(3, 5, 0), neck.firstNeck.Owner.Position);
        // The shares outlive the reset. They count four catches, 1, 2 and 1 of the first three
        // grades; the last grade isn't counted.
        Assert.Equal([25, 50, 25, 0], Enum.GetValues<ScoreType>().Select(catcher.GetScoreTypePercentage));
    }

    [Fact]
    public void Only_the_players_notes_are_caught()
    {
        List<string> caught = [];
        catcher.onBallHit += (_, ball) => caught.Add(ball.Owner.Tag);

        // Both notes lie on the catcher's own spot, so only the tag can decide which one is
        // caught.
        foreach (var tag in (string[])["BallEnemy", "Ball"])
        {
            var note = new SceneObject("Note") { Tag = tag }.At(3, 5);
            note.Add(new Ball { Enabled = false });
            note.Add<BoxCollider>();
        }

        world.Step(2);

        Assert.Equal(["Ball"], caught);
    }

    [Theory]
    [InlineData(0.1f, ScoreType.Perfect, 2f)]
    [InlineData(-0.3f, ScoreType.Amazing, 1.5f)]
    [InlineData(0.45f, ScoreType.ItsOK, 1.25f)]
    public void A_catch_is_graded_by_its_distance_from_the_anchor_and_plays_that_grades_effect(
        float aside, ScoreType grade, float segments)
    {
        var spark = Sprite.Load("art/icon.svg");
        var effects = Enum.GetValues<ScoreType>()
            .Select(type => new ScoreEffectData(type, catcher.Owner.Child($"{type}").Add(new ParticleEmitter { Sprite = spark })))
            .ToList();
        // All effects are started beforehand, so the last assertion also proves that the catch
        // stops those of the other grades.
        effects.ForEach(effect => effect.particle.Play());
        catcher.scoreEffectPlayer = catcher.Owner.Add(new CharacterScoreEffect { scoreEffectDatas = effects });
        catcher.perfectAnchor = catcher.Owner;

        // The anchor is the root at x = 3, so aside is the signed distance from it. The row with
        // -0.3 shows that a miss to the left is graded by its size.
        new Player().OnBallHitCharacter(catcher, new SceneObject("Note").At(3 + aside, 5).Add(new Ball { Enabled = false }));

        Assert.Equal((100, segments), (catcher.GetScoreTypePercentage(grade), neck.neckSize));
        Assert.Equal([grade], effects.Where(effect => effect.particle.IsPlaying).Select(effect => effect.scoreType));
    }

    [Fact]
    public void A_swallow_travels_down_forty_segments_at_most()
    {
        // Makes the neck longer than forty segments, so that the limit and not the neck's end
        // stops the bulge.
        neck.ExpandNeck(44);

        neck.PlaySwallowEffect();
        var bulge = Scene.FindByName("Bulge")!;
        // The bulge moves one segment every 0.08 s. The extra 0.04 s puts the check midway between
        // two moves, where frame rounding can't tip it.
        world.Run(0.08 * 10 + 0.04);
        // The first of its places is at 0, so the tenth is 9 segments down.
        Assert.Equal(-9 * Segment, bulge.LocalPosition.Y);

        world.Run(0.08 * 30);
        // Thirty moves later it has reached its fortieth place, 39 segments down, and been
        // destroyed; its last position can still be read.
        Assert.Equal((false, -39 * Segment), (bulge.IsLive, bulge.LocalPosition.Y));
    }

    [Theory]
    [InlineData(true, 180, 0)]
    [InlineData(false, 0, 180)]
    public void The_skin_decides_which_turn_mirrors_it(bool rotateLeft, float left, float right)
    {
        var pack = new ThemePack { m_RotateLeft = rotateLeft, m_Neck = Sprite.Load("art/icon.svg") };
        catcher.ChangeSkin(pack);

        catcher.RotateLeft();
        // Turning left twice shows that the angle is set and not added: 180 must not become 360.
        catcher.RotateLeft();
        Assert.Equal(left, catcher.charObj.LocalAngles.Y);
        catcher.RotateRight();
        // The skin's neck picture must also reach the template, from which further segments are
        // made.
        Assert.Equal((right, pack.m_Neck), (catcher.charObj.LocalAngles.Y, neck.segmentTemplate.Sprite));
    }
}
