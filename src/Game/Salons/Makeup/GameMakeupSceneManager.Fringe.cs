using System.Collections;
using Engine.Core;
using Engine.Rig;
using Engine.Routines;
using Game.Character.Art;

namespace Game.Salons.Makeup;

// While she sits, her fringe is pinned up off her forehead, so the paint laid there shows; she leaves with it down.
public partial class GameMakeupSceneManager
{
    public const string HairMark = "hair";

    private IEnumerator PinFringeOnceDressed()
    {
        var girl = characterController;
        while (girl.Alive() != null && !girl!.IsAllClothReady) yield return Wait.EndOfFrame;
        PinFringe(true);
    }

    public void PinFringe(bool pinned)
    {
        var girl = mCharacterTrans.Alive();
        if (girl == null) return;
        foreach (var part in girl.Object.GetAllInChildren<DollPart>(includeInactive: true))
            if (IsFringe(part.Object.Name)) part.SetBlendWeight(HairArt.PinnedBlend, pinned ? 100 : 0);
    }

    public static bool IsFringe(string partName) =>
        partName.StartsWith(HairMark, StringComparison.Ordinal) && partName.EndsWith(HairArt.FrontMark, StringComparison.Ordinal);
}
