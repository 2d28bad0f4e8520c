/*
 * Keeps the score, combo and penalties of a running song and shows them. Show subscribes
 * UpdateScore and UpdateEnemyScore to Gameplay's score signals, and Hide unsubscribes them. A hit
 * builds the combo and adds points; a miss goes through TakeMiss, which charges health or the
 * battle bar by mode and then lets CheckEndGame decide on defeat. The label timers are routines
 * kept in fields, so that a newer event can cancel an older one.
 */
using System.Globalization;

namespace Kiro.Game;

public sealed partial class UIMainGame
{
    private const float ComboSeconds = 1;
    private const float JudgementSeconds = 0.5f;

    public void UpdateScore(ScoreTier status, int score, bool isHeadOfLongNote)
    {
        if (status == ScoreTier.SHIT)
        {
            TakeMiss();
        }
        else
        {
            // Only the head of a long note pulls the battle bar back; other hits earn points
            // alone.
            if (isHeadOfLongNote)
            {
                battleProcess.Value--;
                UpdateCharIcon();
            }

            // The combo rises before the points are worked out, so the eleventh hit in a row is
            // the first raised one: 100 points become 150, and 200 from the fifty-first.
            combo++;
            this.score += WithCombo(score, combo);
        }

        // The ticks of a hold's tail score without a judgement.
        if (status != ScoreTier.UNKNOWN)
        {
            DisplayStatus((int)status);
        }

        DisplayScore(this.score, combo);
    }

    public void UpdateEnemyScore(ScoreTier status, int score, bool isHead)
    {
        enemyScore += score;
        DisplayEnemyScore(enemyScore);
    }

    public void ResetScore()
    {
        (score, enemyScore, combo) = (0, 0, 0);
        DisplayScore(score, combo);
        DisplayEnemyScore(enemyScore);
        DisplayStatus(-1);
    }

    public void DisplayScore(int score, int combo)
    {
        scoreTxt.Text = score.ToString(CultureInfo.InvariantCulture);
        if (combo > 0)
        {
            comboTxt.Text = FormattableString.Invariant($"Combo: {combo}");
            comboTxt.Owner.SetActive(true);

            // Left running, the previous hit's wait would make the label blink all through a streak.
            comboRoutine?.Stop();
            comboRoutine = After(ComboSeconds, () => comboTxt.Owner.SetActive(false));
        }
    }

    public void DisplayEnemyScore(int score) => enemyScoreTxt.Text = score.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows the picture of a judgement for a moment; -1 shows none.</summary>
    public void DisplayStatus(int status)
    {
        ResetComboTitle();
        // An earlier judgement's timer would otherwise hide the new picture too soon.
        fadeRoutine?.Stop();
        ShowOnly(comboTitleImages, status);
        fadeRoutine = After(JudgementSeconds, ResetComboTitle);
    }

    public void ResetComboTitle() => ShowOnly(comboTitleImages, -1);

    public void DisplayHealth(int value)
    {
        // Below zero the label keeps its last text.
        if (value >= 0)
        {
            healthTxt.Text = FormattableString.Invariant($"{value}/{Rules.HEALTH}");
        }
    }

    /// <summary>The first play cannot be lost.</summary>
    public void CheckEndGame()
    {
        // Misses in battle mode leave health alone, so there the bar decides. Health drops by one
        // a miss and so meets zero exactly.
        if (!Record.isFirstTimePlay && (battleProcess.Value == battleProcess.Max || health == 0))
        {
            ShowRevive();
        }
    }

    public void ShowRevive()
    {
        Gameplay.instance.PauseGame();
        GUIManager.instance.ShowGUI(GUIName.GUI_UIEndGameHandler, false, score, GetProgress());
    }

    /// <summary>Points for one hit; the combo raises them after 10 and after 50 hits.</summary>
    private static int WithCombo(int points, int combo) => combo switch
    {
        <= 10 => points,
        <= 50 => (int)(points * 1.5f),
        _ => points * 2,
    };

    private void TakeMiss()
    {
        if (IsFreeMode)
        {
            health--;
            DisplayHealth(health);
        }
        else
        {
            battleProcess.Value++;
            UpdateCharIcon();
        }

        // The combo is cleared before the check, and DisplayScore then leaves the hidden label
        // alone.
        combo = 0;
        comboTxt.Owner.SetActive(false);
        CheckEndGame();
    }
}
