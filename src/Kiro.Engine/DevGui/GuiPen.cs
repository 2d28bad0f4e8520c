namespace Kiro.Engine;

/// <summary>The settings with which the <see cref="Gui"/> makes its next controls.</summary>
internal struct GuiPen()
{
    public Color Color = Color.White;
    public Color Background = Color.White;
    public Color Text = Color.White;
    public bool Enabled = true;
}
