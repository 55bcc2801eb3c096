using Engine.Injection;
using Engine.Scene;
using Game.GameCore.Title;
using Game.UI.Buttons;
using Game.UI.Popups;

namespace Game.GameCore.TestTools;

// The developer panel behind every scene's test button: skip the first-time flow or the title intro.
public class PavoTestPanel : PVPopupView
{
    public const int FlowDoneGuideIndex = 100;
    private const string StartMark = "START";

    [Inject] public GameRecordStateModel gameRecord = null!;

    public void Close() => ClosePopup();

    public void SkipFirstFlow() => gameRecord.curGuideIndex = FlowDoneGuideIndex;

    // Only the title's start button carries the intro on a first visit; the replay button keeps playing it.
    public void SkipIntro()
    {
        gameRecord.SetData(GameCoverPageManager.IntroFlagKey, true);
        foreach (var button in SceneObject.FindAll<PavoUIButtonView>(includeInactive: true))
        {
            if (button.selfButtonId != PavoUIButtonId.Intro) continue;
            if (!button.Object.Name.ToUpperInvariant().Contains(StartMark, StringComparison.Ordinal)) continue;
            button.selfButtonId = PavoUIButtonId.CoverPage_Start;
        }
    }
}
