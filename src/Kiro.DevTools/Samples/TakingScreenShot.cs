namespace Kiro.DevTools;

/// <summary>Names screenshot files. It takes none: a request is only noted.</summary>
public sealed class TakingScreenShot : Component
{
    public int captureWidth = 1920;
    public int captureHeight = 1080;
    public List<SceneObject> hiddenObjects = [];
    public Format format;
    public string folder = "";
    public Rect rect;
    public RenderTexture? renderTexture;
    public BitmapTexture? screenShot;
    public bool captureScreenshot;
    public bool captureVideo;

    private int counter;

    public enum Format
    {
        PNG = 0,
    }

    /// <summary>The next free path. Without a folder it makes one, and numbers on from the pictures of this size in it.</summary>
    public string uniqueFilename(int width, int height)
    {
        var (stem, extension) = ($"screen_{width}x{height}", format.ToString().ToLowerInvariant());
        if (string.IsNullOrEmpty(folder))
        {
            folder = DataFolder.Path + "/screenshots";
            counter = Directory.CreateDirectory(folder).GetFiles($"{stem}*.{extension}").Length;
        }

        return $"{folder}/{stem}_{counter++}.{extension}";
    }

    public void CaptureScreenshot() => captureScreenshot = true;

    protected override void OnFirstFrame() => (captureWidth, captureHeight) = (Screen.Width, Screen.Height);
}
