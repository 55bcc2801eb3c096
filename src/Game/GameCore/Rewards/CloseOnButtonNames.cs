using Game.UI.Modals;
using Game.UI.Views;

namespace Game.GameCore.Rewards;

// Closes the popup it sits on when one of its studio buttons is pressed; other views may act on the same press.
public class CloseOnButtonNames : GameView
{
    public List<string> names = [];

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
        if (!names.Contains(name)) return;
        var modal = Object.Get<AppModalView>();
        if (modal != null) modal.Close();
    }
}
