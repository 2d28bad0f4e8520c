using System.Globalization;
using System.Runtime.InteropServices;

namespace Kiro.Engine;

/// <summary>Facts about the machine.</summary>
public static class Device
{
    private const int NominalMhz = 2000;

    private static readonly WorldLocal<GraphicsInfo> GraphicsFacts = new(() => new GraphicsInfo());
    private static readonly WorldLocal<string> InstallId = new(() => ReadOrMakeId("device-id"));
    private static readonly WorldLocal<string> AdId = new(() => ReadOrMakeId("advertising-id"));
    private static readonly WorldLocal<bool> AdTrackingLimit = new();
    private static readonly Lazy<int> Mhz = new(ReadProcessorMhz);

    public static DeviceKind Kind => DeviceKind.Desktop;

    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string Name => Environment.MachineName;

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The user's language as one English word, such as "German"; "Unknown" when the system names none.</summary>
    public static string Language => LanguageOf(CultureInfo.CurrentUICulture);

    /// <summary>The two-letter code of the system's region; "ZZ" when it names none.</summary>
    public static string Region =>
        CultureInfo.CurrentCulture.Name.Split('-') is [_, .., { Length: 2 } region] ? region.ToUpperInvariant() : "ZZ";

    /// <summary>Random, made on the first run and kept in the data folder. Never write it to the log.</summary>
    public static string Id => InstallId.Value;

    /// <inheritdoc cref="Id"/>
    public static string AdvertisingId => AdId.Value;

    public static int MemoryMb => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public static int ProcessorCount => Environment.ProcessorCount;

    public static string ProcessorType => RuntimeInformation.ProcessArchitecture.ToString();

    /// <summary>A nominal 2000 where the system does not say.</summary>
    public static int ProcessorMhz => Mhz.Value;

    public static ref GraphicsInfo Graphics => ref GraphicsFacts.Value;

    /// <summary>Set it to try a player who has opted out of ad tracking.</summary>
    public static ref bool LimitsAdTracking => ref AdTrackingLimit.Value;

    /// <summary>
    /// Answers in the next frame: with <see cref="AdvertisingId"/>, or with null for a player who has opted out.
    /// </summary>
    public static void RequestAdvertisingId(Action<string?> onAnswer) =>
        Tween.After(0, () => onAnswer(LimitsAdTracking ? null : AdvertisingId));

    private static string LanguageOf(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "iv" => "Unknown",
        "zh" when culture.Parent.Name == "zh-Hant" || culture.Name == "zh-Hant" => "ChineseTraditional",
        "zh" => "ChineseSimplified",
        "sr" or "hr" or "bs" => "SerboCroatian",
        _ => culture.EnglishName.Split(' ', ',')[0],
    };

    private static string ReadOrMakeId(string fileName)
    {
        var path = DataFolder.PathOf(fileName);
        var fresh = Guid.NewGuid().ToString();
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var kept))
            {
                return kept.ToString();
            }

            AtomicFile.Write(path, System.Text.Encoding.ASCII.GetBytes(fresh));
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"{fileName} cannot be kept, so it lasts for this run only. {error.Message}");
        }

        return fresh;
    }

    private static int ReadProcessorMhz()
    {
        try
        {
            var line = File.ReadLines("/proc/cpuinfo")
                .FirstOrDefault(line => line.StartsWith("cpu MHz", StringComparison.Ordinal));
            return float.TryParse(line?.Split(':')[^1], CultureInfo.InvariantCulture, out var mhz) ? (int)mhz : NominalMhz;
        }
        catch (Exception error) when (error.IsFileError())
        {
            return NominalMhz;
        }
    }
}
