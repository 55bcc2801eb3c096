/*
 * Takes ring models off a finger's two anchors: one per anchor when the shared button signal
 * carries the delete name, or the whole lot under a single anchor through the static RemoveAll.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Scene;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Salons.Nails;

// A ring finger's two anchors: a ring shows as one model under each.
public class NailRingObject : GameView
{
    public const string DeleteRing = "delete_ring";

    public Transform? m_LeftRingObj;
    public Transform? m_RightRingObj;

    protected override void AddListeners() => PavoSignals.pavoUIButtonNameSignal.AddListener(RemoveRingObj);

    protected override void RemoveListeners() => PavoSignals.pavoUIButtonNameSignal.RemoveListener(RemoveRingObj);

    public void RemoveRingObj(string name)
    {
        if (name != DeleteRing) return;
        RemoveFirst(m_LeftRingObj);
        RemoveFirst(m_RightRingObj);
    }

    private static void RemoveFirst(Transform? anchor)
    {
        // Finds one Visual, hidden ones included, so two models under the same anchor take two
        // calls. A Visual on the anchor itself is left alone, since destroying its object would
        // take the anchor along.
        var ring = anchor.Alive()?.Object.GetInChildren<Visual>(includeInactive: true);
        if (ring != null && ring.Transform != anchor) EngineObject.Destroy(ring.Object);
    }

    /// <summary>Every ring model under an anchor goes.</summary>
    public static void RemoveAll(Transform? anchor)
    {
        if (anchor.Alive() == null) return;
        foreach (var ring in anchor!.Object.GetAllInChildren<Visual>(includeInactive: true))
            if (ring.Transform != anchor) EngineObject.Destroy(ring.Object);
    }
}
