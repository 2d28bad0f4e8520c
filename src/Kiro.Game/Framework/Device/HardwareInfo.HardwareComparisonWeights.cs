namespace Brimtone;

public sealed partial class HardwareInfo
{
    public sealed class HardwareComparisonWeights
    {
        public bool initialized = true;
        public float desktopWeight = 1;
        public float consoleWeight = 1;
        public float handheldWeight = 0.7f;

        /// <summary>A device with more cores than this is taken to have as many as the reference.</summary>
        public int ignoreCoresAbove = 2;

        // The share of the score that a missing feature costs.
        public float gpuMultithreadPenalty = 0.5f;
        public float computePenalty = 0.5f;
        public float shadowPenalty = 0.9f;

        public float Of(DeviceKind kind) => kind switch
        {
            DeviceKind.Handheld => handheldWeight,
            DeviceKind.Console => consoleWeight,
            DeviceKind.Desktop => desktopWeight,
            _ => 1,
        };
    }
}
