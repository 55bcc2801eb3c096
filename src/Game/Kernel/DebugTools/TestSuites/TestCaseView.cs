/*
 * Binds one test case to a button, a details label and a lamp. SetTestCase fills the texts;
 * RunTest checks the preconditions in order and then starts the test. Both a failed check and the
 * test itself end in ShowResult, which colours the lamp.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Game.UI.Views;

namespace Game.Kernel.DebugTools.TestSuites;

// One row of a suite: the case's button, its details and the lamp that shows the last result.
public class TestCaseView : MainView
{
    public UiButton? ActButton;
    public UiImage? resultImage;
    public UiLabel? details;
    public TestCase? testCase;

    /// <summary>
    /// Inconclusive and any value outside the enum get the yellow of the last arm.
    /// </summary>
    public static Color ResultColor(TestCaseResultCode code) => code switch
    {
        TestCaseResultCode.Success => new Color(0, 1, 0),
        TestCaseResultCode.Failure => new Color(1, 0, 0),
        TestCaseResultCode.CannotArrange => new Color(1, 0, 1),
        _ => new Color(1, 0.92156863f, 0.015686275f),
    };

    public void SetTestCase(TestCase shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        testCase = shown;
        // Inactive children are searched too, so a label that is hidden still gets its text.
        var label = ActButton.Alive()?.Object.GetInChildren<UiLabel>(includeInactive: true);
        if (label != null) label.Text = shown.Description;
        if (details != null) details.Text = shown.Details;
    }

    // The first precondition that fails is shown and the action is not run.
    public void RunTest()
    {
        if (testCase == null) return;
        foreach (var precondition in testCase.preconditions)
        {
            if (precondition.preCondition()) continue;
            ShowResult(TestCaseResult.Create(TestCaseResultCode.CannotArrange, precondition.notMetDetails));
            return;
        }
        // ShowResult goes in as the callback, so the lamp may change after this method has
        // returned.
        testCase.Test(ShowResult);
    }

    private void ShowResult(TestCaseResult result)
    {
        if (resultImage != null) resultImage.Color = ResultColor(result.Result);
        // Empty details leave the text already on the label in place.
        if (details != null && result.Details.Length > 0) details.Text = result.Details;
    }
}
