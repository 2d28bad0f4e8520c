namespace Kiro.Game;

/// <summary>Two ad boards that stand on the stage, for the players whose A/B test switches them on.</summary>
public sealed class AdmixBoard : Component
{
    public const string ShowTrigger = "show_board";

    public Animator animBoardLeft = null!;
    public Animator animBoardRight = null!;
    public Label caption = null!;

    public void ShowAdmixBoardLeft() => Show(animBoardLeft, nameof(ShowAdmixBoardLeft));

    public void ShowAdmixBoardRight() => Show(animBoardRight, nameof(ShowAdmixBoardRight));

    /// <summary>Does nothing: a board that has been shown stays.</summary>
    public void CloseAdmixBoard()
    {
    }

    protected override void OnFirstFrame()
    {
        var option = ABTestManagerBase.InstanceOrNone?.GetABTestOption(ABTestName.ABTEST_NATIVE_X_ADS)
            ?? ABTestOption.ABTEST_INVALID;
        Log.Info(FormattableString.Invariant($"--ABTEST_NATIVE_X_ADS : {option}"));
        animBoardLeft.Owner.SetActive(option == ABTestOption.ABTEST_NATIVE_X_ADS.ON);
        animBoardRight.Owner.SetActive(option == ABTestOption.ABTEST_NATIVE_X_ADS.ON);
    }

    private void Show(Animator board, string text)
    {
        board.SetTrigger(ShowTrigger);
        caption.Text = text;
    }
}
