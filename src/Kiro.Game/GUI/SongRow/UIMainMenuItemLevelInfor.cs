/*
 * Shows stars and a best score, hiding either group when its value is zero. Reset hides both, so a
 * reused row starts blank until the setters run.
 */
using System.Globalization;

namespace Kiro.Game;

/// <summary>The player's results on a song row.</summary>
public sealed class UIMainMenuItemLevelInfor : Component
{
    public SceneObject bestScoreGroup = null!;
    public SceneObject starsGroup = null!;
    public nv_StateVisualToggle star1Toggle = null!;
    public nv_StateVisualToggle star2Toggle = null!;
    public nv_StateVisualToggle star3Toggle = null!;

    public void Reset()
    {
        bestScoreGroup.SetActive(false);
        starsGroup.SetActive(false);
    }

    public void SetStars(int stars)
    {
        // Two stars light the first two toggles and leave the third off.
        starsGroup.SetActive(stars > 0);
        star1Toggle.SetState(stars > 0);
        star2Toggle.SetState(stars > 1);
        star3Toggle.SetState(stars > 2);
    }

    public void SetBestScore(int score)
    {
        bestScoreGroup.SetActive(score > 0);
        // The group's first child must carry the Label.
        bestScoreGroup.Children[0].Get<Label>()!.Text = string.Create(CultureInfo.InvariantCulture, $"BEST SCORE: {score}");
    }
}
