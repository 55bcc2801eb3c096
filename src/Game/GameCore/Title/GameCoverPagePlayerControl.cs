using Engine.Logging;
using Engine.Injection;
using Game.UI.Buttons;
using Game.UI.Views;

namespace Game.GameCore.Title;

// The girl's side of the title. Her idle dance and the intro's dance need her rig, which does not exist yet, so the
// dance counts as finished at once and the intro goes straight on to the map.
public class GameCoverPagePlayerControl : GameView
{
    public const string NoDance = "GameCoverPagePlayerControl: the girl's dance is skipped, she has no rig yet";

    [Inject] public GameLoadLevelSignal loadLevelSignal = null!;

    public bool introAnimEnd;

    protected override void OnRegister()
    {
        base.OnRegister();
        PavoSignals.pavoUIButtonIdSignal.AddListener(OnButtonClickById);
    }

    protected override void OnUnRegister()
    {
        PavoSignals.pavoUIButtonIdSignal.RemoveListener(OnButtonClickById);
        base.OnUnRegister();
    }

    private void OnButtonClickById(PavoUIButtonId id)
    {
        if (id != PavoUIButtonId.Intro) return;
        Log.Info(NoDance);
        introAnimEnd = true;
        loadLevelSignal.Dispatch(GameSceneID.Map);
    }
}
