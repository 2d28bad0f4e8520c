namespace Kiro.Game;

/// <summary>What a newcomer reads before the first song.</summary>
public static class TapPromptBuilder
{
    /// <summary>One button over the whole screen, so a lane key, being a finger on its receptor, answers it too.</summary>
    public static SceneObject Build(SceneObject screen, Action tapped)
    {
        var prompt = screen.Group("Tap prompt");
        prompt.Add(new Button(tapped));
        var body = prompt.Dialog("How to play", width: 960, height: 940, y: 130, dim: 0.45f).Body;

        body.Paragraph(
            "Hit each note as it lands\non its arrow at the bottom", Lettering.Body(52), x: 0, y: 300, width: 820, height: 140);
        var keys = body.Picture(UiArt.Well, x: 0, y: 30, width: 820, height: 360).Owner;
        foreach (var (i, key) in LaneKeys.Letters.Index())
        {
            var x = (i - 1.5f) * 190;
            keys.Icon(NoteOf((TypeAnim)i), x, y: 96, width: 136);
            // The caps come with the panel: one that arrived later would look like art still missing.
            var cap = keys.Icon(UiArt.Keycap, x, y: -36, width: 104).Owner;
            cap.Text(key.ToString(), Lettering.Body(60, Palette.Ink), x: 0, y: 8, width: 80);
        }

        keys.Text("or use the arrow keys, or tap", Lettering.Caption(40), x: 0, y: -130, width: 760);
        body.Text("Long tail? Keep holding!", Lettering.Title(54, Palette.Yellow), x: 0, y: -230, width: 820);
        body.Text("Faded notes belong to your rival", Lettering.Body(44), x: 0, y: -325, width: 820);

        prompt.Text(
            "Tap or press D F J K to start", Lettering.Title(68, Palette.Yellow), x: 0, y: -440, width: 980).Owner.Pulses();
        prompt.Icon(Icons.Hand, x: 130, y: -730, width: 160).Owner.Tilted(14).Bobs(height: 34, seconds: 0.8f);
        return prompt.Hidden();
    }

    private static Sprite NoteOf(TypeAnim lane) =>
        Sprite.Load($"art/arrows/classic/note-{lane.ToString().ToLowerInvariant()}.svg");
}
