using System.Numerics;
using Engine.Core;
using Engine.Rig;
using Engine.Scene;
using Game.Art;
using Game.Character.Art;

namespace Game.Salons.Nails;

// The hand's colliders ride on her painted hand: each nail's box sits on its fingertip, just in front of it, each
// ring's box a little way down its finger, the bracelet's on the wrist.
public partial class GameNailSceneManager
{
    public const string NailColliderPrefix = "nail_collider0";
    public const string RingColliderPrefix = "ring_collider0";
    public const float RingAlongFinger = 0.45f;
    public const float InFront = 0.002f;

    private readonly List<(Transform Box, Vector2 Doll)> _handColliders = [];

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        var hand = mCharacterTrans.Alive()?.Object.Get<Doll>().Alive()?.FindBone(DollBody.Side(DollProportions.LHand, AccessoryArt.NailSide));
        if (hand == null) return;
        if (_handColliders.Count == 0) FindHandColliders();
        var wrist = DollProportions.At(DollBody.Side(DollProportions.LHand, AccessoryArt.NailSide));
        foreach (var (box, doll) in _handColliders)
            if (box.Alive() != null) box.Position = hand.TransformPoint(new Vector3(doll - wrist, 0)) + new Vector3(0, 0, InFront);
    }

    private void FindHandColliders()
    {
        var wrist = DollProportions.At(DollBody.Side(DollProportions.LHand, AccessoryArt.NailSide));
        for (var f = 0; f < 5; f++)
        {
            var tip = DollBody.Fingertip(AccessoryArt.NailSide, f);
            Add(NailColliderPrefix + (f + 1), tip);
            Add(RingColliderPrefix + (f + 1), Vector2.Lerp(tip, wrist, RingAlongFinger));
        }
        Add(NailScene.AccessoryColliderName, wrist);
    }

    private void Add(string name, Vector2 doll)
    {
        var box = SceneObject.FindActive(name).Alive();
        if (box != null) _handColliders.Add((box.Transform, doll));
    }
}
