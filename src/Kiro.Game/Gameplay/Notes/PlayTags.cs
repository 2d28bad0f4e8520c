namespace Kiro.Game;

/// <summary>The object tags that say what a contact means.</summary>
public static class PlayTags
{
    /// <summary>A note piece that the player must hit.</summary>
    public const string Ball = "Ball";

    /// <summary>An opponent's note piece, which a receptor hits by itself.</summary>
    public const string EnemyBall = "BallEnemy";

    /// <summary>What a finger's ray must hit.</summary>
    public const string Receptor = "Player";
}
