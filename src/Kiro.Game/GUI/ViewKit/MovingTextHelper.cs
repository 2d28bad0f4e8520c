namespace Kiro.Game;

/// <summary>
/// Rolls a song name that is too long for its box: two copies follow each other, one pixel a frame.
/// No scene places it.
/// </summary>
public sealed class MovingTextHelper : Component
{
    public Label text1 = null!;
    public Label text2 = null!;
    public string songName = "";

    /// <summary>Not applied: the second copy begins where the first ends.</summary>
    public float offSetBetween2Text = 50;

    private float textWidth;
    private Vector2 v2Text1;
    private Vector2 v2Text2;
    private bool bNeedScroll;
    private bool bInitDone;

    public void SetSongNameAndInit(string name)
    {
        text1.Text = text2.Text = songName = name;
        textWidth = text1.PreferredWidth;
        text1.Owner.Rect.AnchoredPosition = v2Text1 = Vector2.Zero;
        text2.Owner.Rect.AnchoredPosition = v2Text2 = new Vector2(textWidth, 0);
        bNeedScroll = textWidth > Owner.Rect.Width;
        text1.Owner.SetActive(true);
        text2.Owner.SetActive(bNeedScroll);
        bInitDone = true;
    }

    /// <summary>Sends a copy that has left on the left back to the right.</summary>
    public void UpdateRollText()
    {
        Wrap(text1, ref v2Text1);
        Wrap(text2, ref v2Text2);
    }

    protected override void OnFrame()
    {
        if (bInitDone && bNeedScroll)
        {
            v2Text1.X--;
            v2Text2.X--;
            UpdateRollText();
        }
    }

    private void Wrap(Label copy, ref Vector2 position)
    {
        if (position.X < -textWidth)
        {
            position.X = textWidth;
        }

        copy.Owner.Rect.AnchoredPosition = position;
    }
}
