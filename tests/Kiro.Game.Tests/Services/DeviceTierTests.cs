using Brimtone;

namespace Kiro.Game.Tests;

public class DeviceTierTests
{
    [Theory]
    [InlineData(120f, ProfileRange.VeryLow)]
    [InlineData(150f, ProfileRange.Low)]
    [InlineData(170f, ProfileRange.Mid)]
    [InlineData(170.01f, ProfileRange.High)]
    [InlineData(250f, ProfileRange.High)]
    [InlineData(251f, ProfileRange.VeryHigh)]
    public void A_score_on_a_bound_belongs_to_the_tier_below(float score, ProfileRange tier) =>
        Assert.Equal(tier, DeviceProfile.GetDeviceProfileByScore(score));

    [Fact]
    public void The_reference_scores_100_and_shortfalls_and_the_penalty_take_their_share()
    {
        using var world = new TestWorld();
        var hardware = world.Add(new HardwareInfo());
        hardware.SetReference();
        hardware.CalculateHardwareScore();
        Assert.Equal((100, true), (hardware.userHardwareScore, hardware.CompatibilityCheck()));

        hardware.referenceConfiguration!.gpuMemory *= 4;
        hardware.referenceConfiguration.supportsComputeShaders = true;
        hardware.FpsPenalty = 0.2f;
        hardware.CalculateHardwareScore();

        Assert.Equal(100 * (0.25 + 1 + 1) / 3 * 0.5 * 0.8, hardware.userHardwareScore, tolerance: 0.01);
        Assert.Contains("supports Compute Shaders", hardware.GetWarnings());
    }

    [Theory]
    [InlineData(1080, 2340, 1560)]
    [InlineData(1080, 1921, 1280)]
    [InlineData(720, 1600, null)]
    public void A_wide_screen_is_limited_to_720_pixels_in_its_own_shape(int width, int height, int? limitedHeight)
    {
        using var world = new TestWorld();
        Screen.Size = new Vector2(width, height);

        world.Add(new CheckScreenAPI()).SettingEffect();
        world.Step();

        Assert.Equal(limitedHeight is { } limited ? (720, limited) : null, Screen.FullScreenResolution);
    }
}
