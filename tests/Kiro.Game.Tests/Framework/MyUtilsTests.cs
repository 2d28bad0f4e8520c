/*
 * Pins down the static helpers of MyUtils with worked examples: time and number formats, weighted
 * and shuffled draws, plane geometry, rotations, and effects that run over time. Most tests call a
 * helper and compare its result directly. The last one steps the shared world, because slow motion
 * and tweens advance with its frames.
 */
using static Kiro.Game.MyUtils;

namespace Kiro.Game.Tests;

public sealed class MyUtilsTests : IDisposable
{
    private const int Hour = 3600;

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// DAY rounds up, so 25 hours give 2. One second short of a day is still told in minutes, 86399
    /// s = 1439 min 59 sec, and the switch to days comes at exactly 24 hours.
    /// </summary>
    [Theory]
    [InlineData(Hour + 65, TIME_FORMAT.NONE, "01:01:05")]
    [InlineData(Hour + 65, TIME_FORMAT.SHORT, "61:05")]
    [InlineData(65, TIME_FORMAT.SHORT_WITH_STRING, "01 min_short 05 sec_short")]
    [InlineData(25 * Hour, TIME_FORMAT.DAY, "2")]
    [InlineData(24 * Hour - 1, TIME_FORMAT.IF_SHORT_THEN_MORE_DETAILS, "1439 min 59 sec")]
    [InlineData(24 * Hour, TIME_FORMAT.IF_SHORT_THEN_MORE_DETAILS, "1 day")]
    [InlineData(23 * Hour, TIME_FORMAT.DAY_HOUR_THEN_MORE_DETAILS, "23:00:00")]
    [InlineData(49 * Hour, TIME_FORMAT.DAY_HOUR_THEN_MORE_DETAILS, "2 days 1 hour")]
    public void A_span_is_written_in_the_format_asked_for(int seconds, TIME_FORMAT format, string expected) =>
        Assert.Equal(expected, ConvertSecondToString(seconds, format));

    /// <summary>
    /// The trailing spaces belong to the expected text. With 26 hours and 2 seconds the zero
    /// minutes vanish, while the brief form of 1:01:01 drops its last second.
    /// </summary>
    [Theory]
    [InlineData(Hour + 61, "1 hour 1 min 1 sec", "1H 1M ", "01:01:01")]
    [InlineData(26 * Hour + 2, "26 hours 2 secs ", "26H 2S", "1 days 02:00:02")]
    public void A_span_in_words_leaves_out_its_empty_parts(int seconds, string full, string brief, string withDays) =>
        Assert.Equal(
            (full, brief, withDays),
            (ConvertSecondToStringFull(seconds), ConvertSecondToStringShort(seconds), ConvertTimeToStringDay(seconds)));

    [Fact]
    public void Numbers_are_grouped_and_amounts_are_scored()
    {
        Assert.Equal("1.234.567", convertNumberToStringWithCommas(1234567));
        Assert.Equal("1,000,005", convertNumberToStringWithCommas(1000005L));
        Assert.Equal("-1234", convertNumberToStringWithCommas(-1234));
        Assert.Equal(2.2f, levelGold(1000), 0.001f);
        Assert.Equal((32, 55, 0), (GetHarvestGainGold(50, 600), GetHarvestGainExp(50, 600), GetHarvestGainGold(50, 59)));
    }

    [Fact]
    public void Each_index_is_drawn_by_its_weight()
    {
        var counts = new int[4];
        for (var i = 0; i < 4000; i++)
        {
            counts[RandomIndexWithArrayRate([0, 3, 0, 1])]++;
        }

        // The weights add up to 4, so index 3 is due 4000 / 4 = 1000 draws, and a weight of 0 must
        // give none.
        Assert.Equal((0, 0), (counts[0], counts[2]));
        Assert.InRange(counts[3], 900, 1100);
    }

    [Fact]
    public void A_shuffle_reaches_every_order_about_equally()
    {
        // Three items have 6 orders, so each is due about 1000 of 6000 shuffles; a biased shuffle
        // would favour some.
        var orders = Enumerable.Range(0, 6000).CountBy(_ => string.Concat(RandomIndexArray(3))).ToList();

        Assert.Equal(6, orders.Count);
        Assert.All(orders, order => Assert.InRange(order.Value, 900, 1100));
    }

    /// <summary>
    /// The point (3, 3) lies within the outer bounds of the L but in its notch, so a bounds check
    /// alone would get it wrong.
    /// </summary>
    [Theory]
    [InlineData(1, 3, true)]
    [InlineData(3, 1, true)]
    [InlineData(1, 2, true)]
    [InlineData(3, 3, false)]
    [InlineData(5, 1, false)]
    public void A_point_in_the_bend_of_an_L_is_outside_it(float x, float y, bool inside) =>
        Assert.Equal(inside, IsInPolygon([new(0, 0), new(4, 0), new(4, 2), new(2, 2), new(2, 4), new(0, 4)], new(x, y)));

    /// <summary>
    /// The second segment crosses no edge and the third just touches the top one, yet both count.
    /// The last passes (0, 3), above the corner at (0, 2), though its bounds overlap the rectangle.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 1, 1, true)]
    [InlineData(1, 1, 1.5f, 1.5f, true)]
    [InlineData(1, 3, 1, 2, true)]
    [InlineData(-2, 1, 1, 4, false)]
    public void A_segment_meets_a_rectangle_by_crossing_it_or_lying_in_it(float x1, float y1, float x2, float y2, bool meets) =>
        Assert.Equal(meets, LineIntersectsRect(new(x1, y1), new(x2, y2), new Rect(0, 0, 2, 2)));

    [Fact]
    public void Projections_and_turns_go_the_right_way()
    {
        // The distance is to the segment, not the endless line: the nearest point is the end (2,
        // 0, 0), 3 across and 4 down. The endless line would give 4.
        Assert.Equal(5, DistancePointLine(new(5, 4, 0), Vector3.Zero, new(2, 0, 0)));
        Assert.Equal(1, Vector3.Transform(Vector3.UnitY, GetRotationByDir(Vector2.UnitX)).X, 0.001f);
        Assert.Equal(1, Vector3.Transform(Vector3.UnitZ, GetRotationByDir3D(Vector3.UnitX)).X, 0.001f);
        // Z is ignored and the angle has no sign; the 9 would otherwise pull it to about 96
        // degrees.
        Assert.Equal(135, AngleBetween(Vector3.UnitX, new(-1, -1, 9)), 0.001f);
        Assert.Equal(new[,] { { 3, 6 }, { 2, 5 }, { 1, 4 } }, RotateMatrixCounterClockwise(new[,] { { 1, 2, 3 }, { 4, 5, 6 } }));
    }

    [Fact]
    public void Slow_motion_and_a_scale_tween_keep_to_real_time()
    {
        var target = world.Add(new MyUtils()).Owner;

        SmoothSlowMotion(9, 0.2f, 1, 1);
        TweenScale(target, 1, 1, 3, pingpong: true);
        // After 0.5 s the scale is half-way from 1 to 3. Had the tween followed the slowed clock,
        // only 0.1 s would have passed for it.
        world.Run(0.5);
        Assert.Equal(0.2f, Clock.TimeScale);
        Assert.Equal(2, target.LocalScale.X, 0.1f);

        world.Run(1);
        // The slow second is over and the return from 0.2 to 1 is half done, which gives 0.6. The
        // tween is half-way back, at 2 again.
        Assert.Equal(0.6f, Clock.TimeScale, 0.05f);
        Assert.Equal(2, target.LocalScale.X, 0.1f);

        world.Run(1);
        Assert.Equal(1, Clock.TimeScale);
        Assert.Equal(1, target.LocalScale.X, 0.1f);
    }
}
