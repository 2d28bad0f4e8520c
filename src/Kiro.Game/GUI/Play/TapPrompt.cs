namespace Kiro.Game;

/// <summary>What a newcomer reads before the first song.</summary>
public static class TapPrompt
{
    /// <summary>One button over the whole screen, so a lane key, being a finger on its receptor, answers it too.</summary>
    public static SceneObject Build(SceneObject screen, Action tapped)
    {
        var prompt = screen.Group("Tap prompt");
        prompt.Add(new Button(tapped));
        var body = prompt.Dialog("How to play", 960, 940, y: 130, dim: 0.45f).Body;

        body.Paragraph("Hit each note as it lands\non its arrow at the bottom", Lettering.Body(52), 0, 300, 820, 140);
        var keys = body.Picture(UiArt.Well, 0, 30, 820, 360).Owner;
        foreach (var (i, key) in LaneKeys.Letters.Index())
        {
            var x = (i - 1.5f) * 190;
            keys.Icon(NoteOf((TypeAnim)i), x, 96, 136);
            // The caps come with the panel: one that arrived later would look like art still missing.
            var cap = keys.Icon(UiArt.Keycap, x, -36, 104).Owner;
            cap.Text(key.ToString(), Lettering.Body(60, Palette.Ink), 0, 8, 80);
        }

        keys.Text("or use the arrow keys, or tap", Lettering.Caption(40), 0, -130, 760);
        body.Text("Long tail? Keep holding!", Lettering.Title(54, Palette.Yellow), 0, -230, 820);
        body.Text("Faded notes belong to your rival", Lettering.Body(44), 0, -325, 820);

        prompt.Text("Tap or press D F J K to start", Lettering.Title(68, Palette.Yellow), 0, -440, 980).Owner.Pulses();
        prompt.Icon(Icons.Hand, 130, -730, 160).Owner.Tilted(14).Bobs(34, 0.8f);
        return prompt.Hidden();
    }

    private static Sprite NoteOf(TypeAnim lane) =>
        Sprite.Load($"art/arrows/classic/note-{lane.ToString().ToLowerInvariant()}.svg");
}
