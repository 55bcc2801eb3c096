using Game.UI.Modals;
using Game.UI.Views;

namespace Game.GameCore.Rewards.Profile;

// The name editor closes on either of its buttons; the profile popup takes the typed name from the same press.
public class NameEditorCloser : GameView
{
    protected override void OnRegister()
    {
        base.OnRegister();
        PavoSignals.pavoUIButtonNameSignal.AddListener(ProcessButtonName);
    }

    protected override void OnUnRegister()
    {
        PavoSignals.pavoUIButtonNameSignal.RemoveListener(ProcessButtonName);
        base.OnUnRegister();
    }

    private void ProcessButtonName(string name)
    {
        if (name is not ("HomeEditNameOk" or "HomeEditNameClose")) return;
        var modal = Object.Get<AppModalView>();
        if (modal != null) modal.Close();
    }
}
