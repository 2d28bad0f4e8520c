/*
 * Adds descriptive device data to the figures that the score uses; the score itself reads none of
 * these additions. OfThisDevice sets what it can in the initializer and hands the object to the
 * inherited Filled, which adds the base figures. HardwareInfo asks for an instance on its first
 * frame, and only when useComplexHardwareData is set.
 */
namespace Brimtone;

public sealed partial class HardwareInfo
{
    /// <summary>
    /// Everything else that is known about the device, for diagnosis. What the engine cannot tell keeps its default.
    /// </summary>
    public sealed class ComplexHardwareInfo : SimpleHardwareInfo
    {
        public string deviceModel = "";
        public string deviceName = "";
        public string deviceID = "";
        public string operatingSystem = "";
        public string processorType = "";

        /// <summary>
        /// OfThisDevice does not set this, so it stays at -1, the same mark for unknown as in the
        /// base class.
        /// </summary>
        public int gpuDeviceID = -1;
        public string gpuDeviceName = "";
        public string gpuDeviceVendor = "";
        public int gpuDeviceVendorID = -1;
        public string gpuDeviceVersion = "";
        public int supportedRenderTargetCount = -1;

        /// <summary>Whether a texture's sides may be other than powers of two.</summary>
        public bool npotSupport;

        /// <summary>
        /// In this group of flags false can also mean not known, since OfThisDevice sets only
        /// hasAudio among them.
        /// </summary>
        public bool hasArrayTextures;
        public bool hasVolumeTextures;
        public bool hasSparseTextures;
        public bool hasInstancing;
        public bool hasMotionVectors;
        public bool hasRawShadowDepth;
        public bool hasAudio;
        public bool hasGyroscope;
        public bool hasLocation;
        public bool hasVibration;

        /// <summary>
        /// Hides the base factory, so calling it on this class yields the fuller type.
        /// </summary>
        public static new ComplexHardwareInfo OfThisDevice() => Filled(new ComplexHardwareInfo
        {
            deviceModel = Device.Model,
            deviceName = Device.Name,
            deviceID = Device.Id,
            operatingSystem = Device.OperatingSystem,
            processorType = Device.ProcessorType,
            gpuDeviceName = Device.Graphics.Name,
            gpuDeviceVendor = Device.Graphics.Vendor,
            gpuDeviceVersion = Device.Graphics.Version,
            npotSupport = true,
            hasAudio = true,
        });
    }
}
