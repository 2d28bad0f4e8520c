/*
 * Names the texts that LogEvent compares with what the plug-in sends. Each constant takes its
 * value from its own name through nameof, so renaming one changes the text it matches. The helper
 * acts on the init, end, close and error texts of fullads and videoads; the others match no case
 * there.
 */
namespace Orvalis.CrossPromotion;

/// <summary>The event texts of the plug-in. An error text may carry details around its name.</summary>
public sealed class InHouseEventCallback : Nivora.Utils.Singleton<InHouseEventCallback>
{
    public const string Cpro_init_fail = nameof(Cpro_init_fail);
    public const string Cpro_loaded = nameof(Cpro_loaded);
    public const string Cpro_error = nameof(Cpro_error);
    public const string Cpro_Request = nameof(Cpro_Request);

    public const string fullads_init = nameof(fullads_init);
    public const string fullads_show = nameof(fullads_show);
    public const string fullads_click = nameof(fullads_click);
    public const string fullads_close = nameof(fullads_close);
    public const string fullads_end = nameof(fullads_end);
    /// <summary>
    /// The helper searches for this inside the text, whereas init, end and close must match whole.
    /// </summary>
    public const string fullads_error = nameof(fullads_error);

    public const string videoads_init = nameof(videoads_init);
    public const string videoads_show = nameof(videoads_show);
    public const string videoads_click = nameof(videoads_click);
    public const string videoads_close = nameof(videoads_close);
    public const string videoads_end = nameof(videoads_end);
    public const string videoads_error = nameof(videoads_error);

    public const string bannerads_show = nameof(bannerads_show);
    public const string bannerads_click = nameof(bannerads_click);
    public const string bannerads_close = nameof(bannerads_close);
}
