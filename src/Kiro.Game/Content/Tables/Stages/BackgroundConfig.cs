namespace Kiro.Game;

/// <summary>A stage's picture, and where the three characters stand on it.</summary>
public class BackgroundConfig
{
    public Backgrounds backgroundID;
    public Sprite backgroundSprite = null!;
    public Vector2 enemyPos;
    public Vector2 playerPos;
    public Vector2 midPos;
}
