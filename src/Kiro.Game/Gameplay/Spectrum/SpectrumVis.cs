/*
 * Eases the scale of each of the cubes towards the amplitude of the bin with the same index, and
 * adds that amplitude to a base colour. OnFirstFrame copies the base out of barColor, because
 * OnFrame then reuses barColor as its working colour: afterwards it holds what the last bar was
 * painted with. Adding to the stored base keeps the colour from climbing frame after frame.
 */
namespace Kiro.Game;

/// <summary>A row of bars, on the stage or in a canvas, that each stretch and brighten with one bin.</summary>
public sealed class SpectrumVis : Component
{
    /// <summary>At most <see cref="SpectrumKernel.BinCount"/>.</summary>
    public SceneObject[] cubes = [];
    public Color barColor = Color.White;
    public float sizePower = 20;
    public axisStrech stretchAxis = axisStrech.dy;
    public channelColour currentChannel;
    public float colorPower = 12;

    private float currentRed;
    private float currentGreen;
    private float currentBlue;

    public enum axisStrech
    {
        dx = 0,
        dy = 1,
        dz = 2,
        dyAndDz = 3,
        all = 4,
    }

    public enum channelColour
    {
        red = 0,
        green = 1,
        blue = 2,
        all = 3,
    }

    /// <summary>
    /// Multiplied into the easing step: an axis at 0 keeps its scale, an axis at 1 follows the
    /// level.
    /// </summary>
    private Vector3 StretchedAxes => stretchAxis switch
    {
        axisStrech.dx => Vector3.UnitX,
        axisStrech.dy => Vector3.UnitY,
        axisStrech.dz => Vector3.UnitZ,
        axisStrech.dyAndDz => new Vector3(0, 1, 1),
        _ => Vector3.One,
    };

    protected override void OnFirstFrame() => (currentRed, currentGreen, currentBlue, _) = barColor;

    protected override void OnFrame()
    {
        // sizePower is both the easing rate and the gain on the level: at 20 and 60 frames a
        // second, a step covers a third of the way to 20 times the level.
        var step = StretchedAxes * SpectrumEffect.Step(sizePower);
        for (var i = 0; i < cubes.Length; i++)
        {
            var level = SpectrumKernel.spects[i];
            cubes[i].LocalScale = Vector3.Lerp(cubes[i].LocalScale, new Vector3(level * sizePower), step);
            barColor = Brightened(level * colorPower);
            Paint(cubes[i].Get<Drawable>());
        }
    }

    private Color Brightened(float by) => currentChannel switch
    {
        channelColour.red => barColor with { R = currentRed + by },
        channelColour.green => barColor with { G = currentGreen + by },
        channelColour.blue => barColor with { B = currentBlue + by },
        _ => new Color(currentRed + by, currentGreen + by, currentBlue + by, barColor.A),
    };

    private void Paint(Drawable? bar)
    {
        // A renderer without a material is coloured itself, like other drawables; a cube without a
        // drawable is skipped.
        if (bar is Renderer { Material: { } material })
        {
            material.Color = material.Colors[Material.TintColor] = barColor;
        }
        else
        {
            bar?.Color = barColor;
        }
    }
}
