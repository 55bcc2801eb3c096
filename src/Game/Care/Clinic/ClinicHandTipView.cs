/*
 * Answers SprayHandTipSignal: true gathers the living spots below this object and sets handTip as
 * the handTrans of one of them, false clears it on that same spot. The choice is kept in tipList
 * and index between the two calls.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Scene;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Care.Clinic;

// The hand hint of a rub tool: lent to one of the spots still left among its children, drawn at random.
public class ClinicHandTipView : GameView
{
    public Transform? handTip;
    public List<ClinicSickItemView> tipList = [];
    public int index;

    protected override void OnRegister()
    {
        base.OnRegister();
        PavoSignals.SprayHandTipSignal.AddListener(SetTipState);
    }

    protected override void OnUnRegister()
    {
        PavoSignals.SprayHandTipSignal.RemoveListener(SetTipState);
        base.OnUnRegister();
    }

    public void SetTipState(bool state)
    {
        if (state)
        {
            tipList = [.. Object.GetAllInChildren<ClinicSickItemView>().Where(s => s.Alive() != null && s.Object != Object)];
            if (tipList.Count == 0) return;
            index = Rng.Global.Range(0, tipList.Count);
            tipList[index].handTrans = handTip;
            return;
        }
        // False may arrive before any true, and the chosen spot may have been destroyed meanwhile;
        // both cases end here.
        if (tipList.Count == 0 || index >= tipList.Count || tipList[index].Alive() is not { } chosen) return;
        chosen.handTrans = null;
    }
}
