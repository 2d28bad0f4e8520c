using System.Globalization;

namespace Kiro.Game;

public sealed partial class UIEndGame
{
    private const float ScoreCountSeconds = 3;

    // The score is shown twice over: on the result and on the revive offer.
    public SceneObject resultScore = null!;
    public Label scoreText = null!;
    public Slider resultSlider = null!;
    public NV_Stars resultStars = null!;
    public SceneObject loseScore = null!;
    public Label m_loseScoreText = null!;
    public Slider loseSlider = null!;
    public NV_Stars loseStars = null!;

    private Tween? scoreCount;

    /// <summary>The shares of the level's maximum score that earn one, two and three stars.</summary>
    public static float[] StarShares =>
        [GamePlayConstant.instance.ONE_STAR, GamePlayConstant.instance.TWO_STAR, GamePlayConstant.instance.THREE_STAR];

    /// <summary>The stars to store: those that the score earns, or those stored before if they are more.</summary>
    public int SetStarsResult()
    {
        var share = m_score / Levels.maxScoreLevel;
        return Math.Max(StarShares.TakeWhile(needed => share >= needed).Count(), Record.GetLevelStar(LevelId));
    }

    /// <summary>Fills both score bars from empty, lighting each star as the bars pass its mark.</summary>
    public void SetResultSlider()
    {
        ResetBar(resultScore, scoreText, resultSlider, resultStars);
        ResetBar(loseScore, m_loseScoreText, loseSlider, loseStars);

        var marks = Array.ConvertAll(StarShares, share => (int)(Levels.maxScoreLevel * share));
        var lit = 0;
        scoreCount?.Kill();
        scoreCount = Tween.Between(0, m_score, ScoreCountSeconds, value =>
        {
            resultSlider.Value = loseSlider.Value = value;
            for (; lit < marks.Length && value >= marks[lit]; lit++)
            {
                resultStars.SetStar(lit);
                loseStars.SetStar(lit);
            }
        }).On(Owner);
    }

    private void ResetBar(SceneObject holder, Label label, Slider bar, NV_Stars stars)
    {
        holder.SetActive(m_score > 0);
        label.Text = m_score.ToString(CultureInfo.InvariantCulture);
        (bar.Max, bar.Value) = (Levels.maxScoreLevel, 0);
        stars.ResetStars();
    }
}
