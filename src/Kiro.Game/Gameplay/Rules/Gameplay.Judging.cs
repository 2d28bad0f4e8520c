namespace Kiro.Game;

public sealed partial class Gameplay
{
    /// <summary>The points of the last judged head, which its tail's ticks repeat.</summary>
    private int currentScore;

    /// <summary>The player's judgements.</summary>
    public event ScoreEvent? sig_onScoreUpdated;

    /// <summary>The opponent's automatic hits.</summary>
    public event ScoreEvent? sig_onEnemyScoreUpdated;

    /// <param name="yPos">The receptor's world y.</param>
    public void OnBallGetScore(Ball ball, float yPos, bool isHeadOfLongNote)
    {
        if (!isHeadOfLongNote)
        {
            sig_onScoreUpdated?.Invoke(ScoreTier.UNKNOWN, currentScore, false);
            return;
        }

        var tuning = GamePlayConstant.instance;
        var distance = Math.Abs(ball.Owner.Position.Y - yPos);
        (var tier, currentScore) =
            distance < tuning.SICK_OFFSET ? (ScoreTier.SICK, tuning.SICK_HIT)
            : distance < tuning.GOOD_OFFSET ? (ScoreTier.GOOD, tuning.GOOD_HIT)
            : (ScoreTier.BAD, tuning.BAD_HIT);
        sig_onScoreUpdated?.Invoke(tier, currentScore, true);
        if (tier == ScoreTier.SICK)
        {
            NV_EffectController.instance.SetSickFeverEffect();
        }
    }

    public void OnEnemyBallGetScore(Ball ball) =>
        sig_onEnemyScoreUpdated?.Invoke(ScoreTier.BAD, GamePlayConstant.instance.BAD_HIT, true);

    public void OnBallMiss()
    {
        // Of several misses in one frame, those after the one that defeats the player must not count again.
        if (player.IsStarted)
        {
            NV_EffectController.instance.PlayMissNoteEffect();
            sig_onScoreUpdated?.Invoke(ScoreTier.SHIT, GamePlayConstant.instance.SHIT_HIT, true);
        }
    }

    protected override void OnFirstFrame()
    {
        foreach (var arrow in new[] { arrowLeft, arrowDown, arrowUp, arrowRight })
        {
            arrow.onBallGetScore += OnBallGetScore;
            arrow.onEnemyBallGetScore += OnEnemyBallGetScore;
            arrow.onBallMiss += OnBallMiss;
        }

        deadLine.onBallReachDeadLine += OnBallMiss;
    }
}
