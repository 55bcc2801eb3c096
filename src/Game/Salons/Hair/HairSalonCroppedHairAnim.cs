/*
 * Drops the pieces of one hair lock when the cut signal carries this lock's index. OnStart lists
 * the transforms below the lock, OnCut picks out its own signal, and Fall moves and destroys the
 * pieces in list order. The listener is removed on unregistering, so the signal no longer reaches
 * the lock.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Game.UI.Views;

namespace Game.Salons.Hair;

// A lock of the salon hair: when the scissors cut it, its four pieces fall one after the other and vanish.
public class HairSalonCroppedHairAnim : GameView
{
    public const int Pieces = 4;

    [Inject] public HairSalonPutdownHairSignal putDownHairSignal = null!;

    public int m_SelfIndex;
    public float m_TargetY;
    public float m_Duration;
    public float m_Rotation;
    public float waitTime = 0.3f;
    public List<Transform> hairs = [];

    protected override void OnRegister()
    {
        base.OnRegister();
        putDownHairSignal.AddListener(OnCut);
    }

    protected override void OnUnRegister()
    {
        putDownHairSignal.RemoveListener(OnCut);
        base.OnUnRegister();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The lock itself takes index 0 and its descendants follow, each parent before its
        // children; Fall therefore starts at 1.
        hairs = [Transform];
        Gather(Transform);
    }

    private void Gather(Transform parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            hairs.Add(parent.GetChild(i));
            Gather(parent.GetChild(i));
        }
    }

    public void OnCut(int index)
    {
        if (index != m_SelfIndex || !Object.ActiveInTree) return;
        StartRoutine(Fall());
    }

    private IEnumerator Fall()
    {
        for (var k = 1; k <= Pieces && k < hairs.Count; k++)
        {
            var piece = hairs[k].Alive();
            // A piece already gone is skipped without a wait.
            if (piece == null) continue;
            piece.LocalMoveYTo(m_TargetY, m_Duration).SetEase(Ease.Linear);
            piece.LocalRotateTo(new Vector3(-90, m_Rotation, 0), m_Duration).SetEase(Ease.Linear);
            // Each piece lives waitTime after it starts to fall, whatever m_Duration says; at 0.3
            // s, four pieces take 1.2 s.
            yield return Wait.Seconds(waitTime);
            Destroy(piece.Object);
        }
    }
}
