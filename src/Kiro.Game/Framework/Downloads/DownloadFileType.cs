/*
 * Picks the WebFetch call in DownloadAttempt.Send, where binary and text share the default Get.
 */
namespace Kiro.Game;

public enum DownloadFileType
{
    DownloadBinary,
    DownloadText,
    DownloadTexture,
    DownloadAudioClip,
    DownloadAssetBundle,
}
