using Game.Show.Steps;
using Game.UI.Popups;

namespace Game.Show;

// The pause popup goes as soon as either of its buttons is pressed; the show's manager acts on the press itself.
public class ShowPausePopup : PavoPopupBase
{
    protected override void OnButtonClickWithButtonName(string name)
    {
        if (name is GameShowSceneManager.ShowPauseClose or GameShowSceneManager.ShowPauseHome) CloseBtnClick();
    }

    // The back key resumes, as the play button does.
    protected override bool OnBackButtonPress()
    {
        Game.GameCore.PavoSignals.pavoUIButtonNameSignal.Dispatch(GameShowSceneManager.ShowPauseClose);
        return true;
    }
}
