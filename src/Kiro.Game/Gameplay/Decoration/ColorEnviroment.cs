/*
 * Adds up frame time while the player is started and, each time the sum passes the limit, flips
 * isBlue and recolours everything through TurnTo. Materials fade to the new colour, while emitters
 * get it at once.
 */
namespace Kiro.Game;

/// <summary>Turns the stage from blue to red and back, every 15 seconds of play. No scene places it.</summary>
public sealed class ColorEnviroment : Component
{
    private const float SecondsPerColor = 15;
    private const float TurnSeconds = 3;
    private const float ClimaxAlpha = 0.2f;

    public Color colorBlue;
    public Color colorRed;
    public bool isBlue = true;
    public Player player = null!;
    public SceneObject ActionZone = null!;
    public SceneObject floorLight = null!;
    public ParticleEmitter rightPS = null!;
    public ParticleEmitter leftPS = null!;
    public ParticleEmitter SaberEdgesParticle = null!;
    public ParticleEmitter SaberTunel = null!;
    public ParticleEmitter climax = null!;

    /// <summary>
    /// Stands still while the player is not started, so waiting does not bring the next turn
    /// closer.
    /// </summary>
    private float playerTime;

    protected override void OnFirstFrame() => TurnTo(colorBlue);

    protected override void OnFrame()
    {
        if (!player.IsStarted)
        {
            return;
        }

        playerTime += Clock.Delta;
        if (playerTime > SecondsPerColor)
        {
            // The overshoot is dropped, not carried over: a sum of 15.01 restarts from 0.
            playerTime = 0;
            isBlue = !isBlue;
            TurnTo(isBlue ? colorBlue : colorRed);
        }
    }

    private static void TweenMaterial(SceneObject piece, string property, Color to)
    {
        // The piece must have a renderer with a material, or this throws. The tween reads and
        // writes this same colour table, and a property missing from it starts from the default
        // Color.
        var colors = piece.Get<Renderer>()!.Material!.Colors;
        Tween.To(() => colors.GetValueOrDefault(property), value => colors[property] = value, to, TurnSeconds, Color.Lerp)
            .On(piece);
    }

    private void TurnTo(Color color)
    {
        TweenMaterial(ActionZone, Material.MainColor, color);
        TweenMaterial(floorLight, Material.Emission, color);
        rightPS.StartColor = leftPS.StartColor = SaberEdgesParticle.StartColor = SaberTunel.StartColor = color;
        // Takes the same hue as the other emitters but stays faint, at an alpha of 0.2.
        climax.StartColor = color.WithAlpha(ClimaxAlpha);
    }
}
