/*
 * Divides the device's figures by those of a reference and turns the ratios into GPU, CPU and
 * overall scores, with warnings about mismatches. CalculateHardwareScore does the work and leaves
 * its results in public fields; it runs on the first frame and whenever DeviceProfile rates an
 * Android device. The user's figures are read once and kept. A change to the reference, the
 * weights or the FPS penalty therefore shows in the scores only after another calculation.
 */
namespace Brimtone;

/// <summary>Scores the device against a reference configuration: 100 is as capable as the reference.</summary>
public sealed partial class HardwareInfo : SingletonMono<HardwareInfo>
{
    public const string fpsPenaltyKey = "fpsPenalty";

    /// <summary>How far the reference's shader level may be above the device's without a warning.</summary>
    private const int ShaderLevelTolerance = 5;

    public bool enableDebug;
    public bool useComplexHardwareData;
    public HardwareComparisonWeights? comparisonWeights;
    public SimpleHardwareInfo? referenceConfiguration;
    public SimpleHardwareInfo? userConfiguration;
    public ComplexHardwareInfo? complexUserConfiguration;

    public float userHardwareScore;
    public float userGPUScore;
    public float userCPUScore;
    public string compatibilityWarnings = "";

    /// <summary>
    /// Null until the first read or write, and afterwards a copy that spares further reads of
    /// Prefs.
    /// </summary>
    private float? fpsPenalty;

    /// <summary>The share of the score, from 0 to 1, that the device loses for having run slowly.</summary>
    public float FpsPenalty
    {
        get => fpsPenalty ??= Prefs.GetFloat(fpsPenaltyKey);
        set
        {
            // The clamp keeps the factor 1 - FpsPenalty between 0 and 1: a penalty of 0.25 leaves
            // 75% of the score, and one of 5 is stored as 1 and leaves nothing.
            fpsPenalty = Math.Clamp(value, 0, 1);
            Prefs.SetFloat(fpsPenaltyKey, fpsPenalty.Value);
            Prefs.Flush();
        }
    }

    /// <summary>
    /// Tells something only after a calculation, since the text is also empty before the first one.
    /// </summary>
    public bool CompatibilityCheck() => compatibilityWarnings.Length == 0;

    public string GetWarnings() => compatibilityWarnings;

    public SimpleHardwareInfo? GetUserHardwareInfo() => userConfiguration;

    public SimpleHardwareInfo? GetReferenceHardwareInfo() => referenceConfiguration;

    public ComplexHardwareInfo? GetComplexUserHardwareInfo() => complexUserConfiguration;

    public void SetDebuggable(bool debuggable) => enableDebug = debuggable;

    /// <summary>Makes this device the reference.</summary>
    public void SetReference() => referenceConfiguration = SimpleHardwareInfo.OfThisDevice();

    public void ClearReference()
    {
        // Clearing comes before letting go, so code that still holds the object sees it as not
        // initialized.
        referenceConfiguration?.Clear();
        referenceConfiguration = null;
    }

    /// <summary>
    /// Safe at any time: trackers ask for the score when they are created, before this component's first frame.
    /// </summary>
    public void CalculateHardwareScore()
    {
        // Missing weights, or ones marked as not initialized, give way to a new set with the
        // default values, which stays in the field for later calls.
        var weights = comparisonWeights is { initialized: true } ? comparisonWeights : comparisonWeights = new();
        var reference = referenceConfiguration is { initialized: true } ? referenceConfiguration : referenceConfiguration = new();
        var user = userConfiguration ??= SimpleHardwareInfo.OfThisDevice();

        // The checks below append to this text, so without the reset each further calculation
        // would repeat its warnings.
        compatibilityWarnings = "";
        WarnOfGraphicsMismatch(user, reference);
        // The factors multiply: a device with half the reference's graphics memory and otherwise
        // equal gets 0.5, and so a GPU score of 50.
        var gpu = Ratio(user.gpuMemory, reference.gpuMemory)
            * Ratio(user.gpuShaderLevel, reference.gpuShaderLevel)
            * Ratio(user.maxTextureSize, reference.maxTextureSize)
            * Lacking("GPU multithreading", reference.gpuMultiThread && !user.gpuMultiThread, weights.gpuMultithreadPenalty)
            * Ratio(user.SLIScalar, reference.SLIScalar);
        // By default only devices with up to 2 cores are compared by count: 1 core against 2 gives
        // 0.5, while 8 cores give 1 whatever the reference has.
        var cpu = (user.processorCount <= weights.ignoreCoresAbove ? Ratio(user.processorCount, reference.processorCount) : 1)
            * Ratio(user.processorFrequency, reference.processorFrequency);
        var lacksCompute = reference.supportsComputeShaders && !user.supportsComputeShaders;
        // The three parts weigh the same and the penalties then cut their mean: GPU 0.5, CPU 1 and
        // memory 1 give about 0.83, and missing shadows at the default penalty of 0.9 leave about
        // 0.083.
        var overall = (gpu + cpu + Ratio(user.systemMemory, reference.systemMemory)) / 3
            * Lacking("shadows", reference.supportsShadows && !user.supportsShadows, weights.shadowPenalty)
            * Lacking("Compute Shaders", lacksCompute, weights.computePenalty);
        // The weight counts only when the kinds differ: a handheld measured against a desktop gets
        // 0.7 by default, and one measured against a handheld gets 1.
        var typeFactor = user.deviceType == reference.deviceType ? 1 : weights.Of(user.deviceType);

        userGPUScore = 100 * gpu;
        userCPUScore = 100 * cpu;
        userHardwareScore = 100 * typeFactor * overall * (1 - FpsPenalty);
    }

    protected override void OnFirstFrame()
    {
        if (useComplexHardwareData)
        {
            complexUserConfiguration = ComplexHardwareInfo.OfThisDevice();
        }

        CalculateHardwareScore();
    }

    protected override void OnGui()
    {
        if (enableDebug)
        {
            // Uses the score of the last calculation and starts no new one, since this runs again
            // for each drawing of the GUI.
            var tier = DeviceProfile.GetDeviceProfileByScore(userHardwareScore);
            GuiLayout.Label($"\n\n\n\nHSCORE: {(int)Math.Round(userHardwareScore)} - {tier}");
        }
    }

    /// <summary>
    /// The float parameters matter: 3000 and 4000 give 0.75, where integer division would give 0. A
    /// zero reference yields infinity or NaN and no exception.
    /// </summary>
    private static float Ratio(float user, float reference) => user / reference;

    private void WarnOfGraphicsMismatch(SimpleHardwareInfo user, SimpleHardwareInfo reference)
    {
        const string Consequence = "This may cause incompatibility or rendering issues.";
        if (user.gpuDeviceType != reference.gpuDeviceType)
        {
            Warn($"The reference configration and user configuration are using different graphics APIs. {Consequence}");
        }

        // One-sided, so a device above the reference gets no warning. Against a reference of 50, a
        // level of 45 passes and 44 warns.
        if (reference.gpuShaderLevel - user.gpuShaderLevel > ShaderLevelTolerance)
        {
            Warn($"The reference configuration and user configuration support different Shader Models. {Consequence}");
        }
    }

    /// <summary>What is left of the score when the device lacks a feature of the reference's.</summary>
    private float Lacking(string feature, bool isLacking, float penalty)
    {
        if (!isLacking)
        {
            return 1;
        }

        // The warning is a side effect of working out the factor, so a second call in one
        // calculation would add the line twice.
        Warn($"The reference configuration supports {feature}, but the user configuration does not!");
        return 1 - penalty;
    }

    private void Warn(string text) => compatibilityWarnings += $"WARNING: {text}\n";
}
