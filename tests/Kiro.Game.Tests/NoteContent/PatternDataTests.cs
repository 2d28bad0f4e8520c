/*
 * Checks how pattern rows become colours, locations and directions, and how a faulty row is
 * reported. SetConfigDatas does not throw on bad text: it leaves a message in error, keeps the
 * rows read so far and stops. The wave count is filled in after a complete reading, so it tells a
 * finished table from a broken one.
 */
using System.Text;

namespace Kiro.Game.Tests;

public class PatternDataTests
{
    /// <summary>
    /// The mixed case of Red_red is deliberate: both spellings must give the same colour.
    /// </summary>
    private const string Good = "id,count,color,loc,dir\n7,2,Red_red,A1_D4,2_9\n";

    [Fact]
    public void A_row_gives_one_colour_location_and_direction_per_block()
    {
        var pattern = new PatternData();

        pattern.SetConfigDatas(Good);

        var row = Assert.Single(pattern.configDatas);
        Assert.Equal((7, 2, 1), (row.noteID, row.totalBlocks, pattern.numberOfWaves));
        Assert.Equal([LevelData.Color.Red, LevelData.Color.Red], row.colors);
        Assert.Equal([LevelData.Location.A1, LevelData.Location.D4], row.locations);
        Assert.Equal([LevelData.Direction.Down, LevelData.Direction.UpRight], row.directions);
    }

    /// <summary>
    /// The count of 2000000000 must be refused by comparing it with the lists. The row with both
    /// blue and 13 names blue, so colours are checked before directions.
    /// </summary>
    [Theory]
    [InlineData("7,2,red_red,A1_D4", "Corrupted data")]
    [InlineData("7,two,red_red,A1_D4,2_9", "Wrong number of block")]
    [InlineData("7,2000000000,red_red,A1_D4,2_9", "Wrong number of block compare to color / location / direction")]
    [InlineData("7,2,red_blue,A1_E4,2_13", "Wrong color blue")]
    [InlineData("7,2,red_red,A1_E4,2_13", "Wrong direction format 13")]
    [InlineData("7,2,red_red,A1_ERROR,2_12", "Wrong location format ERROR")]
    [InlineData("7,2,red_red,A1_3,2_9", "Wrong location format 3")]
    public void The_first_fault_stops_the_reading_and_the_rows_before_it_stay(string line, string fault)
    {
        var pattern = new PatternData();

        // The last row is valid, so a reader that skipped the fault and went on would end with two
        // rows instead of one.
        pattern.SetConfigDatas($"{Good}{line}\n8,1,red,B2,5");

        Assert.Equal(($"{fault} at line {line}", 1, 0), (pattern.error, pattern.configDatas.Count, pattern.numberOfWaves));
    }

    [Fact]
    public void A_damaged_text_is_read_or_names_its_fault()
    {
        foreach (var bytes in Midi.Damaged(Encoding.UTF8.GetBytes(Good), mutations: 2000))
        {
            var pattern = new PatternData();
            pattern.SetConfigDatas(Encoding.UTF8.GetString(bytes));

            // With an error, its text must name the line; without one, each row kept must count as
            // a wave.
            Assert.True(pattern.error?.Contains(" at line ") ?? pattern.numberOfWaves == pattern.configDatas.Count);
        }
    }
}
