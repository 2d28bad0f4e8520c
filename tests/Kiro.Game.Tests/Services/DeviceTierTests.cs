/*
 * Covers how hardware is scored and sorted into tiers, and how the drawn resolution is limited on
 * large screens. Score tests compare exact bounds and a hand-worked formula; screen tests set a
 * size, apply CheckScreenAPI, step once and read the resulting resolution or pixels.
 */
using Brimtone;
using SkiaSharp;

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

        // The device still equals the old reference, so its GPU memory now earns a quarter of its
        // share while the other two parts stay at 1. The missing compute shaders halve the result
        // and the penalty takes a fifth: 100 * 0.75 * 0.5 * 0.8 = 30.
        hardware.referenceConfiguration!.gpuMemory *= 4;
        hardware.referenceConfiguration.supportsComputeShaders = true;
        hardware.FpsPenalty = 0.2f;
        hardware.CalculateHardwareScore();

        Assert.Equal(100 * (0.25 + 1 + 1) / 3 * 0.5 * 0.8, hardware.userHardwareScore, tolerance: 0.01);
        Assert.Contains("supports Compute Shaders", hardware.GetWarnings());
    }

    /// <summary>
    /// The width becomes 720 and the height follows in proportion: 2340 * 720 / 1080 = 1560. For
    /// 1921 the result is 1280.67 and the fraction is dropped. A width of 720 is already within the
    /// limit, so no resolution is set.
    /// </summary>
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

    [Theory]
    [InlineData(960, 960)]
    [InlineData(1920, 1280)]
    public void A_window_over_the_limit_is_filled_from_fewer_pixels(int windowHeight, int drawnHeight)
    {
        using var world = new TestWorld();
        new SceneObject("Sheet").AsCanvas(order: 0).Group("Fill").Add(new Image { Color = Color.White });
        world.Add(new CheckScreenAPI()).SettingEffect();
        world.Step();

        using var picture = world.Capture(windowHeight);

        Assert.Equal(drawnHeight, Screen.PixelDensity * Screen.Height, tolerance: 0.01);
        // The far corner is white only if the smaller picture is stretched over the whole window.
        Assert.Equal(SKColors.White, picture.GetPixel(picture.Width - 1, picture.Height - 1));
    }
}
