using System.Numerics;
using Engine.Core;
using Engine.Rig;
using Engine.Scene;
using Game.Art;
using Game.Character.Art;

namespace Game.Salons.Nails;

// The hand's colliders ride on her painted hand: each nail's box sits on its nail, just in front of it, each ring's
// box across its finger a little way up from the palm, the bracelet's on the wrist.
public partial class GameNailSceneManager
{
    public const string NailColliderPrefix = "nail_collider0";
    public const string RingColliderPrefix = "ring_collider0";
    public const float RingAlongFinger = 0.3f;
    public const float InFront = 0.002f;

    private readonly List<(Transform Box, Vector2 Doll, Vector2 Along)> _handColliders = [];

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        var hand = mCharacterTrans.Alive()?.Object.Get<Doll>().Alive()?.FindBone(DollBody.Side(DollProportions.LHand, AccessoryArt.NailSide));
        if (hand == null) return;
        if (_handColliders.Count == 0) FindHandColliders();
        var wrist = DollProportions.At(DollBody.Side(DollProportions.LHand, AccessoryArt.NailSide));
        foreach (var (box, doll, along) in _handColliders)
        {
            if (box.Alive() == null) continue;
            var at = hand.TransformPoint(new Vector3(doll - wrist, 0));
            box.Position = at + new Vector3(0, 0, InFront);
            if (along == Vector2.Zero) continue;
            // Across its finger: a ring's halves lie along the box's x.
            var up = hand.TransformPoint(new Vector3(doll - wrist + along, 0)) - at;
            box.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(up.Y, up.X) - MathF.PI / 2);
        }
    }

    // Behind the raised hand the close-up would show her hair, her face and the flag she holds: while she is here all
    // of her but the hand and what it wears is hidden, and given back as it was when she leaves.
    private readonly List<SceneObject> _hiddenForCloseUp = [];

    public static bool ShownInCloseUp(string partName)
    {
        ArgumentNullException.ThrowIfNull(partName);
        return partName.EndsWith(BodyArt.RaisedSuffix, StringComparison.Ordinal) || partName.StartsWith(GameNailDragToolView.NailMark, StringComparison.Ordinal)
            || partName.StartsWith(AccessoryArt.NailRimPrefix, StringComparison.Ordinal) || partName.StartsWith(NailItemArt.BraceletMesh, StringComparison.Ordinal);
    }

    private void HideAllButTheHand()
    {
        foreach (var part in mSkinnedMeshRenders)
        {
            if (part.Alive() == null || !part.Object.Active || ShownInCloseUp(part.Object.Name)) continue;
            part.Object.Active = false;
            _hiddenForCloseUp.Add(part.Object);
        }
    }

    private void ShowWhatTheCloseUpHid()
    {
        foreach (var part in _hiddenForCloseUp)
            if (part.Alive() != null) part.Active = true;
        _hiddenForCloseUp.Clear();
    }

    private void FindHandColliders()
    {
        var side = AccessoryArt.NailSide;
        for (var f = 0; f < DollHand.Fingers; f++)
        {
            Add(NailColliderPrefix + (f + 1), DollHand.Nail(side, f).Centre, Vector2.Zero);
            var (from, to, _) = DollHand.Digit(side, f);
            Add(RingColliderPrefix + (f + 1), Vector2.Lerp(from, to, RingAlongFinger), Vector2.Normalize(to - from));
        }
        Add(NailScene.AccessoryColliderName, DollProportions.At(DollBody.Side(DollProportions.LHand, side)), Vector2.Zero);
    }

    private void Add(string name, Vector2 doll, Vector2 along)
    {
        var box = SceneObject.FindActive(name).Alive();
        if (box != null) _handColliders.Add((box.Transform, doll, along));
    }
}
