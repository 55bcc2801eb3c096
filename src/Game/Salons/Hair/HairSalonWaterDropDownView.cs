/*
 * Drops water from one spot on the hair once a signal carrying its index arrives. OnWater starts
 * the DropLoop routine, which spawns a drop, lets it fall, destroys it and waits a random time
 * before the next. The loop ends when dropObj is no longer alive.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Salons.Hair;

// A place on the wet hair where drops keep falling after the rinse, for as long as the hair stays wet.
public class HairSalonWaterDropDownView : GameView
{
    public const float FirstWait = 0.5f;
    public const float FallSeconds = 0.5f;
    public const float FallTo = -150;

    public int index;
    public Vector2 RangeX;
    public SceneObject? dropObj;
    public string perfabName = "UIPrefabs/Water";

    protected override void OnRegister()
    {
        base.OnRegister();
        PavoSignals.SalonSetWaterActiveSignal.AddListener(OnWater);
    }

    protected override void OnUnRegister()
    {
        PavoSignals.SalonSetWaterActiveSignal.RemoveListener(OnWater);
        base.OnUnRegister();
    }

    public void OnWater(int emitter)
    {
        // The shower dispatches one signal per emitter number, and each view answers only to its
        // own.
        if (emitter != index || !Object.ActiveInTree) return;
        // Stopping first keeps a repeated signal from running two loops at once.
        StopRoutine(nameof(DropLoop));
        StartRoutine(nameof(DropLoop));
    }

    public IEnumerator DropLoop()
    {
        yield return Wait.Seconds(FirstWait);
        do
        {
            var at = Transform.LocalPosition;
            var drop = PVLoad.LoadGameObject(perfabName, Transform.Parent, new Vector3(at.X + Rng.Global.Range(RangeX.X, RangeX.Y), at.Y - 10, 0));
            if (drop != null)
            {
                drop.Transform.LocalScale = Vector3.One;
                // FallTo is a height in the parent's space, not a distance, so drops from any spot
                // end at -150 after the same 0.5 seconds.
                drop.Transform.LocalMoveTo(drop.Transform.LocalPosition with { Y = FallTo, Z = 0 }, FallSeconds);
                yield return Wait.Seconds(FallSeconds);
                // The drop may have gone with its parent during the wait.
                if (drop.Alive() != null) Destroy(drop);
            }
            // This wait also runs when no drop could be loaded, so the loop cannot spin without a
            // pause.
            yield return Wait.Seconds(Rng.Global.Range(1, 5));
        }
        while (dropObj.Alive() != null);
    }
}
