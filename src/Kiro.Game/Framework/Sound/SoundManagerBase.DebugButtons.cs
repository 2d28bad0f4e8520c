/*
 * Draws, while enableDebugButton is set, a Set and a Remove button per filter. Set goes through
 * TryOut to the matching Apply method and Remove goes to RemoveFilter, both on channel 0.
 */
namespace NFramework;

public partial class SoundManagerBase
{
    protected override void OnGui()
    {
        if (!enableDebugButton)
        {
            return;
        }

        foreach (var filter in Enum.GetValues<FilterEnum>())
        {
            // Rows step by 36 + 4 = 40, so LOWPASS (0) is at y 10, HIGHPASS (1) at 50 and REVERB
            // (5) at 210.
            var button = new Rect(new Vector2(10, 10 + (int)filter * (DebugButtonSize.Y + 4)), DebugButtonSize);
            if (Gui.Button(button, $"Set {filter}"))
            {
                TryOut(filter);
            }

            if (Gui.Button(button with { X = button.Max.X + 4 }, $"Remove {filter}"))
            {
                RemoveFilter(0, filter);
            }
        }
    }

    private void TryOut(FilterEnum filter)
    {
        // A filter without a case here gets a Set button that does nothing.
        switch (filter)
        {
            case FilterEnum.LOWPASS:
                ApplyLowpass(0, 200);
                break;
            case FilterEnum.HIGHPASS:
                ApplyHighpass(0, 10);
                break;
            case FilterEnum.DISTORTION:
                ApplyDistortion(0, 0);
                break;
            case FilterEnum.ECHO:
                ApplyEcho(0, to_delay: 500, to_decayRatio: 0.5f, to_dryMix: 1, to_wetMix: 1);
                break;
            case FilterEnum.CHORUS:
                ApplyChorus(0, new(dryMix: 0.5f, 0.5f, 0.5f, 0.5f, delay: 40, rate: 0.8f, depth: 0.03f));
                break;
            case FilterEnum.REVERB:
                ApplyReverb(0, ReverbPreset.ConcertHall);
                break;
        }
    }
}
