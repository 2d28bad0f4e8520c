/*
 * Shows the first starNum stars, either at once or as a timed routine that reveals them in list
 * order, and plays the matching number of coin effects one frame after it is asked.
 */
namespace Kiro.Game;

/// <summary>A row of star objects, of which the first few are shown. No scene places it.</summary>
public sealed class StarGroup : Component
{
    private const float Pause = 0.2f;
    private const float SpinSeconds = 0.6f;

    public List<SceneObject> listStarActive = [];
    public List<CoinExplore> coinExplore = [];

    public void SetupStarActive(int starNum)
    {
        for (var i = 0; i < listStarActive.Count; i++)
        {
            // With starNum at 2, indexes 0 and 1 show; zero hides the whole row, and a number
            // beyond the list shows all of it.
            listStarActive[i].SetActive(i < starNum);
        }
    }

    /// <summary>Spins the stars in, one after another.</summary>
    public Steps SetupStarActiveWithAnim(int starNum)
    {
        SetupStarActive(0);
        foreach (var star in listStarActive.Take(starNum))
        {
            (star.LocalScale, star.LocalAngles) = (new Vector3(0.4f), new Vector3(0, 0, 150));
            // The star is shrunk and turned while still hidden. The pause is shorter than the 0.6
            // second spin, so neighbouring spins overlap.
            yield return Wait.Seconds(Pause);
            star.SetActive(true);
            new Sequence()
                .Then(star.TweenScale(1, SpinSeconds).Eased(Ease.OutCubic))
                .With(star.TweenLocalAngles(Vector3.Zero, SpinSeconds).Eased(Ease.OutCubic));
        }
    }

    public Steps PlayAnimCoinExplore(int starNum)
    {
        yield return Wait.Frame;
        foreach (var coins in coinExplore.Take(starNum))
        {
            coins.Play();
        }
    }
}
