namespace Kiro.Engine;

/// <summary>
/// What draws the picture. The defaults describe drawing on the CPU; a host with a GL context fills in its own.
/// </summary>
public sealed record GraphicsInfo
{
    public GraphicsApi Api { get; init; } = GraphicsApi.Software;

    public string Name { get; init; } = "CPU";

    public string Vendor { get; init; } = "";

    public string Version { get; init; } = "";

    /// <summary>Nominal: GL has no portable way to ask.</summary>
    public int MemoryMb { get; init; } = 1024;

    /// <summary>The shading language's version times ten.</summary>
    public int ShaderLevel { get; init; } = 30;

    public int MaxTextureSize { get; init; } = 8192;

    public bool IsMultiThreaded { get; init; }

    public bool HasComputeShaders { get; init; }

    public bool HasShadows { get; init; }
}
