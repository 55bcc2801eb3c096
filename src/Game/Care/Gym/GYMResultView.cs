/*
 * Fills three labels from GameData when the view is registered, then turns the names of pressed
 * buttons into scene changes until it is unregistered.
 */
using Engine.Injection;
using Engine.UI;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Care.Gym;

// A result panel: the best combo, the score and the perfect count, with a way on to the clinic or home to the map.
public class GYMResultView : GameView
{
    public const string YesButton = "GYMResultYesBtn";
    public const string HomeButton = "GYMResultHomeBtn";

    [Inject] public GameData gameData = null!;
    [Inject] public GameLoadLevelSignal loadLevelSignal = null!;

    public UiLabel? txtTime;
    public UiLabel? txtScore;
    public UiLabel? txtCal;

    protected override void OnRegister()
    {
        base.OnRegister();
        // Despite its name, txtTime shows the best combo, and txtCal below shows the perfect
        // count.
        Show(txtTime, gameData.MaxCombooNum);
        Show(txtScore, gameData.ScoreNum);
        Show(txtCal, gameData.PerfectNum);
        PavoSignals.pavoUIButtonNameSignal.AddListener(OnButtonName);
    }

    protected override void OnUnRegister()
    {
        // The signal is reached through a static class, so a listener left on it would keep this
        // view reachable and still change scenes.
        PavoSignals.pavoUIButtonNameSignal.RemoveListener(OnButtonName);
        base.OnUnRegister();
    }

    private void OnButtonName(string name)
    {
        // The signal carries other buttons' names too; a name that matches neither constant is
        // ignored.
        if (name == YesButton) loadLevelSignal.Dispatch(GameSceneID.Clinic);
        else if (name == HomeButton) loadLevelSignal.Dispatch(GameSceneID.Map);
    }

    private static void Show(UiLabel? label, int value)
    {
        if (label != null) label.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
