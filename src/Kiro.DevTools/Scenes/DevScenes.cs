/*
 * Holds the table of scenes and builds one on demand. An entry stores a delegate, so nothing is
 * made until a caller runs Build and passes in its way of opening a scene. The game and the tools
 * use that to go back to List, and BuildList uses it to open the row that was pressed. An entry
 * added to All gets a row and can be found by Named.
 */
namespace Kiro.DevTools;

/// <summary>The scenes of the development build, and the list that it opens on.</summary>
public static class DevScenes
{
    private const float RowPitch = 156;

    /// <summary>
    /// Kept out of All so that the list has no row for itself. BuildList reads List and All only
    /// when it runs, after both are set.
    /// </summary>
    public static DevScene List { get; } = new("list", "Scenes", "The development build. Pick a scene to open.", BuildList);

    public static IReadOnlyList<DevScene> All { get; } =
    [
        new("game", "Game", "Five taps on the middle of the top edge open the cheats.", open => DevGameBuilder.Build(() => open(List))),
        Tool("tone", "Test tone", "A sine and noise through a low-pass filter.", AudioSceneBuilder.Tone),
        Tool("channels", "Spectrum channels", "Find the bin and the sensitivity for an effect.", AudioSceneBuilder.Channels),
        Tool("microphone", "Live microphone", "Plays what it hears. Wear headphones.", AudioSceneBuilder.LiveMicrophone),
        Tool("recorder", "Recorder", "Records the microphone and plays it back.", AudioSceneBuilder.Recorder),
        Tool("content", "Note content", "Reads the notes of Content_Sample.bin.", SampleSceneBuilder.NoteContent),
        Tool("promotion", "Cross-promotion", "House ads, and rubies for a watched video.", SampleSceneBuilder.CrossPromotion),
        Tool("analytics", "Analytics", "Sends test events to analytics.jsonl.", SampleSceneBuilder.Analytics),
        Tool("calls", "Calls by name", "Reflection, and messages to a component.", SampleSceneBuilder.Calls),
        Tool("screenshots", "Screenshot names", "Finds the next free file name.", SampleSceneBuilder.ScreenshotNames),
    ];

    /// <summary>
    /// The match is exact, case included, and an unknown name gives null.
    /// </summary>
    public static DevScene? Named(string name) => All.Append(List).FirstOrDefault(scene => scene.Name == name);

    private static DevScene Tool(string name, string title, string summary, Action<SceneObject> fill) =>
        new(name, title, summary, open => fill(ToolPage.Create(title, summary, back: () => open(List))));

    private static void BuildList(Action<DevScene> open)
    {
        var page = ToolPage.Create(List.Title, List.Summary, back: null);
        foreach (var (index, scene) in All.Index())
        {
            // Rows go down from y 560 in steps of 156, so the tenth is at 560 - 9 * 156 = -844.
            // The height of 146 leaves a gap of 10.
            var row = page.BareButton(
                scene.Name, () => open(scene), x: 0, y: 560 - (index * RowPitch), width: ToolPage.Width, height: 146).Face();
            row.Picture(UiArt.VioletCard, x: 0, y: 0, width: ToolPage.Width, height: 146);
            row.Text(scene.Title, Lettering.Title(48), x: -40, y: 30, width: 820, TextAlign.Left);
            row.Text(scene.Summary, Lettering.Body(30), x: -40, y: -22, width: 820, TextAlign.Left);
            row.Icon(Icons.ChevronRight, x: 430, y: 4, width: 60);
        }
    }
}
