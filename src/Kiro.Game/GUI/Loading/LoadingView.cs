namespace Kiro.Game;

/// <summary>What the two loading screens share: a bar from 0 to 100 and its label.</summary>
public abstract class LoadingView : GUIBase
{
    public Label loadingText = null!;
    public Slider slider = null!;

    public void UpdateUILoading(int value)
    {
        loadingText.Text = FormattableString.Invariant($"Loading {value}%");
        slider.Value = value;
    }
}
