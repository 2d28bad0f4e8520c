namespace Kiro.Game;

/// <summary>Shows what a camera sees in an image, through a texture as wide as the screen. No scene places it.</summary>
public sealed class FitUIRenderTexture : Component
{
    // The texture's height for a screen of the reference height.
    private const int TextureHeight = 817;
    private const int ReferenceHeight = 1920;

    public RenderTexture? rt;

    /// <summary>The texture whose settings are copied.</summary>
    public RenderTexture descRT = null!;
    public Image imageToDisplay = null!;
    public Camera renderCamera = null!;

    protected override void OnFirstFrame()
    {
        rt = new RenderTexture(Screen.Width, Screen.Height * TextureHeight / ReferenceHeight) { HasAlpha = descRT.HasAlpha };
        imageToDisplay.Sprite = new Sprite(rt);
        renderCamera.Target = rt;
    }

    protected override void OnEnable() => rt?.Create();

    protected override void OnDisable() => rt?.Release();
}
