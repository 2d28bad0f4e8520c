using System.Runtime;

namespace Kiro.Engine.Sdl;

/// <summary>Runs a world in a window, with the machine's own clock, input and sound.</summary>
public sealed class DesktopHost : IHost
{
    private const int Failure = 1;

    /// <summary>How long a minimised game sleeps before it looks for a request to quit.</summary>
    private const int MinimisedNapMs = 100;

    private readonly SdlSpeaker speaker;
    private GameWindow? openWindow;

    private DesktopHost(string dataFolder, SdlSpeaker speaker) => (DataFolder, this.speaker) = (dataFolder, speaker);

    public TimeProvider Time => TimeProvider.System;

    public Random Random { get; } = new();

    public ISoundDevice Speaker => speaker;

    public IMicrophones Microphones { get; } = new SdlMicrophones();

    public string DataFolder { get; }

    public string ContentFolder { get; } = Engine.ContentFolder.Beside(AppContext.BaseDirectory);

    public void ReleaseFreeMemory(bool compactHeap)
    {
        if (compactHeap)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        openWindow?.ReleaseUnusedGraphics();
        NativeHeap.Trim();
    }

    /// <summary>
    /// Opens the window, calls <paramref name="start"/> to load the first scene, and runs frames until the player quits.
    /// </summary>
    /// <param name="folderName">The name of the data folder, inside the user's folder for such data.</param>
    /// <returns>The process's exit code.</returns>
    public static int Run(string title, string folderName, Action start)
    {
        var dataFolder = Engine.DataFolder.For(folderName, Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            followsXdg: !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS());
        using var folderLock = DataFolderLock.Take(dataFolder);
        if (folderLock is null)
        {
            return Fail(title, $"{title} is already running, with its data in {dataFolder}.");
        }

        NativeHeap.Configure();
        SDL_SetAppMetadata(title, App.Version, App.Identifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        try
        {
            using var speaker = new SdlSpeaker();
            return new DesktopHost(dataFolder, speaker).Run(title, start);
        }
        finally
        {
            SDL_Quit();
        }
    }

    /// <summary>
    /// Reports why the game cannot go on, on the terminal and, where nobody would read that, in the system's message box:
    /// a Windows program has no terminal, and one started from the desktop, the Finder or a menu writes to a log that
    /// no player opens. The box holds the game until it is closed, and needs no window of the game's.
    /// </summary>
    private static unsafe int Fail(string title, string message)
    {
        Console.Error.WriteLine(message);
        if (OperatingSystem.IsWindows() || Console.IsErrorRedirected)
        {
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
        }

        return Failure;
    }

    private int Run(string title, Action start)
    {
        using var quit = new QuitRequests();
        using var world = new World(this);
        try
        {
            using var shown = openWindow = new GameWindow(title, world);
            Device.Graphics = shown.Describe();
            speaker.Start();
            start();
            RunFrames(world, shown, quit);
            return 0;
        }
        catch (WindowException error)
        {
            Log.Error(error.Message);
            return Fail(title, $"{title} cannot start: {error.Message}");
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return Fail(title, $"{title} has stopped on an error; player.log in {DataFolder} has the details. {error.Message}");
        }
        finally
        {
            openWindow = null;
        }
    }

    private void RunFrames(World world, GameWindow window, QuitRequests quit)
    {
        // Full collections stay in the background, where they hold up neither a frame nor the sound.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        var events = new EventPump(world, window, speaker);
        var pacer = new FramePacer();
        while (!world.HasQuit && !quit.IsRequested)
        {
            events.Pump(waitMs: events.IsMinimised ? MinimisedNapMs : 0);
            world.RunFrame();
            if (!events.IsMinimised && !world.HasQuit)
            {
                window.Present();
                pacer.Wait(Clock.TargetFrameRate);
            }
        }

        world.Quit();
        Log.Info($"Frames held back for their art: {window.Renderer.FramesHeldBack}; draws shown before their art was ready: {window.Renderer.DrawsBeforeArt}");
    }
}
