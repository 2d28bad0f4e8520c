/*
 * Posts PNG pictures to the player's photos. The routines and the delayed call differ in where the
 * picture comes from, how long they wait and which log hears the answer, and all end in PostPhoto.
 */
namespace Kiro.Game;

// Each callback hears whether the photo was posted.
public sealed partial class FacebookManager
{
    public Steps ShareScreenRoutine(Texture texture, string message, Action<bool>? callback)
    {
        yield return Wait.Seconds(0.05);
        PostPhoto(texture.EncodePng(), message, callback, Log.Error);
    }

    public Steps TakeScreenshotToFeed(string message, Action<bool>? callback)
    {
        // The capture waits for the end of the frame, so that the picture holds what the frame has
        // drawn.
        yield return Wait.EndOfFrame;
        PostPhoto(Screen.CapturePng(), message, callback, Log.Info);
    }

    public Steps ShareFeedWithScreenShotWait(string message, Action<bool>? callback, float time)
    {
        // The wait comes before the capture, so the picture shows the screen after the delay and
        // not at the call.
        yield return Wait.Seconds(time);
        StartRoutine(TakeScreenshotToFeed(message, callback));
    }

    /// <summary>Posts a PNG after <paramref name="time"/> seconds.</summary>
    public void ShareFeedWithScreenShot(string message, byte[] bytes, Action<bool>? callback, float time = 1) =>
        After(time, () => PostPhoto(bytes, message, callback, log: null));

    private static void PostPhoto(byte[] png, string message, Action<bool>? callback, Action<string>? log)
    {
        var form = new SocialForm { Files = { ["image"] = ("orvalis.png", png) }, Texts = { ["message"] = message } };
        Sdk.Post("me/photos", form, answer =>
        {
            log?.Invoke("Upload Photo Result:" + answer.Raw);
            callback?.Invoke(answer.Error == null);
        });
    }
}
