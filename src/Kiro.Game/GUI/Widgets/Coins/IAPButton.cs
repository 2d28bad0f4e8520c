using System.Globalization;

namespace Kiro.Game;

/// <summary>A diamond counter whose button buys nothing: the game sells nothing for money. No scene places it.</summary>
public sealed class IAPButton : Component
{
    public Label diamond = null!;
    public int virtualDiamondText;
    public bool isAnimating;

    public void OnPressed() => Log.Info("On IAP");

    protected override void OnEnable() => isAnimating = false;

    protected override void OnFrame()
    {
        if (isAnimating)
        {
            diamond.Text = virtualDiamondText.ToString(CultureInfo.InvariantCulture);
        }
    }
}
