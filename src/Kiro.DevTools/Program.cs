/*
 * Runs the developer scenes one after another, starting with the list or with the scene named on
 * the command line. A scene opens the next through Open, which notes the choice and quits the
 * current world; the loop in Main then starts a new host for it.
 */
using Kiro.Engine.Sdl;
using Kiro.LocalServices;

namespace Kiro.DevTools;

internal static class Program
{
    private const string DataFolderName = "kiro-tap-battle-dev";
    private const int BadUsage = 2;

    private static int Main(string[] args)
    {
        var next = args switch
        {
            [] => DevScenes.List,
            [var name] => DevScenes.Named(name),
            _ => null,
        };
        if (next is null)
        {
            Console.Error.WriteLine($"usage: Kiro.DevTools [{string.Join(" | ", DevScenes.All.Select(scene => scene.Name))}]");
            return BadUsage;
        }

        // The game's managers outlive scene loads, so each scene gets a world and a window of its own.
        var exitCode = 0;
        while (exitCode == 0 && next is { } scene)
        {
            // Cleared before the run, so that closing a window without a choice ends the loop.
            next = null;
            exitCode = DesktopHost.Run($"{scene.Title} - {App.Name} tools", DataFolderName, () =>
            {
                Log.Info($"Opening the scene {scene.Name}");
                LocalSdks.Install();
                Scene.Load(scene.Name, () => scene.Build(Open));
            });
        }

        return exitCode;

        void Open(DevScene chosen)
        {
            next = chosen;
            World.Current.Quit();
        }
    }
}
