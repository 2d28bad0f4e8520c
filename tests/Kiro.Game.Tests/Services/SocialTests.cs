/*
 * Tests FacebookManager against the local social network in a bare TestWorld. Requests are
 * answered in later frames, so a test makes its calls, steps or runs the world, and then reads
 * what the callbacks put in a list. xUnit creates the class anew for each test case, so the world,
 * the network and the list of codes start fresh. Posted photos are checked as files in the world's
 * folder, each picture having a text file of the same name that holds its caption.
 */
using Kiro.LocalServices;
using SkiaSharp;

namespace Kiro.Game.Tests;

public sealed class SocialTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly LocalSocial network = LocalSdks.Install().Social;
    private readonly FacebookManager social;
    private readonly List<int> codes = [];

    public SocialTests() => social = world.Add(new FacebookManager());

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_login_answers_once_the_profile_is_read_and_never_before_the_start()
    {
        // This callback fails the test if it ever runs, during the later steps too.
        social.FBLogin(_ => Assert.Fail());
        Assert.False(social.IsLogin());
        world.Step(3);

        // Records the code only if the profile's name is already readable inside the callback; an
        // early answer would record 0 and break the comparison with 1.
        social.FBLogin(outcome => codes.Add(social.UserDisplayName == "Kiro" ? outcome.result_code : 0));
        world.Step(3);
        social.LoadFriends();
        world.Step();

        Assert.Equal([1], codes);
        Assert.Equal(
            ("1", "kiro@festival.invalid", ShareDialogStyle.Native), (social.UserID, social.UserEmail, network.ShareDialog));
        Assert.All([social.AvatarURL!, social.CoverURL!], url => Assert.True(File.Exists(url["file://".Length..])));
        Assert.Equal(["2", "3"], social.Friends);

        social.FBLogout();
        social.LoadFriends();
        world.Step();
        Assert.Equal((false, "", false), (social.IsLogin(), social.UserID, social.HasFriends));
    }

    [Theory]
    [InlineData(null, null, false, -101, -103)]
    [InlineData("{}", "no", true, -101, -104)]
    [InlineData("{}", "", true, -100, -100)]
    [InlineData("", null, false, -1, -1)]
    public void Each_refusal_has_its_code(string? raw, string? error, bool cancelled, int login, int publish)
    {
        social.Init();
        world.Step();
        // A null raw text queues a null answer, which is not the same as an answer with empty
        // text: the first row expects -101 and -103, the last -1 twice.
        var refusal = raw is null ? null : new SocialAnswer(raw, error, cancelled);
        // Queued twice, once for the login and once for the publish request.
        network.Refusals.Enqueue(refusal);
        network.Refusals.Enqueue(refusal);

        social.FBLogin(outcome => codes.Add(outcome.result_code));
        social.RequestPublishAction();
        world.Step(3);

        Assert.Equal([login, publish], codes);
    }

    [Fact]
    public void Photos_are_posted_only_with_the_permission()
    {
        List<bool> posted = [];
        var canvas = world.Add(new Canvas()).Owner;
        // Fills the canvas with one known colour, which the pixel read from the screenshot must
        // match.
        canvas.Child("Sky").Stretch().Add(new Image { Color = Color.Hex(0x38C6FF) });
        social.Init();
        // The run of 0.3 seconds outlasts this share's 0.2 second delay while no permission has
        // been asked for, which puts the false first in the list.
        social.ShareFeedWithScreenShot("too soon", [1], posted.Add, time: 0.2f);
        world.Run(0.3);

        social.RequestPublishAction();
        social.StartRoutine(social.ShareFeedWithScreenShotWait("screen", posted.Add, 0.1f));
        social.StartRoutine(social.ShareScreenRoutine(Sprite.Load("art/icon.svg").Texture, "icon", posted.Add));
        world.Run(0.3);

        Assert.True(social.CheckHavePublishActionPermision());
        Assert.Equal([false, true, true], posted);
        // Keys each picture by its caption. Captions must differ, as ToDictionary throws on a
        // repeated key.
        var photos = Directory.GetFiles(world.Folder[LocalSocial.PhotoFolder], "*.txt")
            .ToDictionary(File.ReadAllText, path => SKBitmap.Decode(Path.ChangeExtension(path, "png")));
        Assert.Equal(Sprite.Load("art/icon.svg").Size.X, photos["icon"].Width);
        Assert.Equal((960, SKAlphaType.Opaque), (photos["screen"].Height, photos["screen"].AlphaType));
        Assert.Equal(new SKColor(0xFF38C6FF), photos["screen"].GetPixel(270, 480));
    }

    [Fact]
    public void A_photo_is_kept_in_a_folder_of_the_games_own_where_a_link_to_another_was_left()
    {
        using var outside = new TempFolder();
        // The link is planted before Init and before the first photo, so the photo folder's path
        // already leads outside when it is needed.
        Directory.CreateSymbolicLink(world.Folder[LocalSocial.PhotoFolder], outside.Path);
        social.Init();
        social.RequestPublishAction();
        List<bool> posted = [];
        social.StartRoutine(social.ShareScreenRoutine(Sprite.Load("art/icon.svg").Texture, "icon", posted.Add));
        world.Run(0.3);

        Assert.Equal([true], posted);
        // An empty outside folder shows that nothing was written through the link, and the null
        // LinkTarget that the path is now a real folder.
        Assert.Empty(Directory.GetFileSystemEntries(outside.Path));
        Assert.Null(new DirectoryInfo(world.Folder[LocalSocial.PhotoFolder]).LinkTarget);
        Assert.Single(Directory.GetFiles(world.Folder[LocalSocial.PhotoFolder], "*.png"));
    }
}
