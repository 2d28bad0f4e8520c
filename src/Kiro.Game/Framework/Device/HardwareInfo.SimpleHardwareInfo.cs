/*
 * Keeps one device's capability figures, for the user's device as well as for the reference it is
 * compared with. The constructor runs Clear, so a new instance starts out unknown and not
 * initialized. OfThisDevice then passes it to Filled, which copies the figures from Device and
 * marks the instance as initialized.
 */
namespace Brimtone;

public sealed partial class HardwareInfo
{
    /// <summary>The facts that the score is made from. Memory is in MB, the clock in MHz, and -1 is unknown.</summary>
    public class SimpleHardwareInfo
    {
        /// <summary>
        /// CalculateHardwareScore keeps a reference only while this is true, and otherwise puts a
        /// new one in its place.
        /// </summary>
        public bool initialized;
        public DeviceKind deviceType;
        public GraphicsApi gpuDeviceType;
        public int gpuMemory;
        public bool gpuMultiThread;
        public int gpuShaderLevel;
        public int maxTextureSize;
        public int systemMemory;
        public int processorCount;
        public int processorFrequency;
        public bool supportsComputeShaders;
        public bool supportsShadows;
        /// <summary>
        /// A factor in the GPU score, so its neutral value is 1 and not -1. Filled leaves it alone,
        /// so a device just read has 1.
        /// </summary>
        public float SLIScalar;

        public SimpleHardwareInfo() => Clear();

        public static SimpleHardwareInfo OfThisDevice() => Filled(new SimpleHardwareInfo());

        /// <summary>
        /// Resets the fields of this class only; those that a derived class adds keep their values.
        /// </summary>
        public void Clear()
        {
            initialized = gpuMultiThread = supportsComputeShaders = supportsShadows = false;
            gpuMemory = gpuShaderLevel = maxTextureSize = systemMemory = processorCount = processorFrequency = -1;
            deviceType = DeviceKind.Unknown;
            gpuDeviceType = GraphicsApi.None;
            SLIScalar = 1;
        }

        /// <summary>
        /// Writes into the object it is given and returns that same object. Being generic, it gives
        /// a derived factory its own type back without a cast, and fields that the caller has set
        /// beyond these stay as they are.
        /// </summary>
        protected static T Filled<T>(T info)
            where T : SimpleHardwareInfo
        {
            var graphics = Device.Graphics;
            info.initialized = true;
            info.deviceType = Device.Kind;
            info.gpuDeviceType = graphics.Api;
            info.gpuMemory = graphics.MemoryMb;
            info.gpuMultiThread = graphics.IsMultiThreaded;
            info.gpuShaderLevel = graphics.ShaderLevel;
            info.maxTextureSize = graphics.MaxTextureSize;
            info.systemMemory = Device.MemoryMb;
            info.processorCount = Device.ProcessorCount;
            info.processorFrequency = Device.ProcessorMhz;
            info.supportsComputeShaders = graphics.HasComputeShaders;
            info.supportsShadows = graphics.HasShadows;
            return info;
        }
    }
}
