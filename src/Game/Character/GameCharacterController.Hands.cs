using Engine.Core;
using Engine.Rig;
using Game.Character.Art;
using static Game.Character.AssetCategoryType;

namespace Game.Character;

// Nails and bracelets are drawn for the open hand the nail salon raises. Whenever she wears her usual closed hand
// instead, their blend shape shows them on its fingertips and wrist, at the hand's own depth, so they neither hang
// below the fist nor lie over gloves; the thumb's nail, which that hand does not show, is not drawn.
public partial class GameCharacterController
{
    private void FitDecorationsToTheHand()
    {
        if (GetDressupStatusRef(Basic_Hand) is not { } hand) return;
        var open = hand.targetGameObjs.Any(o => o.Alive() != null && o!.Name.EndsWith(BodyArt.RaisedSuffix, StringComparison.Ordinal));
        for (var nail = Nail_Nail_1; nail <= Nail_Nail_5; nail++) Fit(GetDressupStatusRef(nail), open, nail == Nail_Nail_1);
        Fit(GetDressupStatusRef(Nail_Accessories), open, thumb: false);
    }

    private static void Fit(PavoAssetData? item, bool open, bool thumb)
    {
        foreach (var worn in item?.targetGameObjs ?? [])
        {
            var part = worn.Alive()?.Get<DollPart>().Alive();
            if (part == null) continue;
            part.SetBlendWeight(AccessoryArt.ClosedHandBlend, open ? 0 : 100);
            part.SortingOrder = DepthOn(part.Object.Name, open);
            part.Enabled = open || !thumb;
        }
    }

    private static int DepthOn(string partName, bool openHand)
    {
        if (partName.StartsWith(NailItemArt.BraceletMesh, StringComparison.Ordinal)) return openHand ? DollDepth.Bracelets : DollDepth.HandBracelets;
        if (partName.StartsWith(AccessoryArt.NailRimPrefix, StringComparison.Ordinal)) return openHand ? DollDepth.NailRims : DollDepth.HandNailRims;
        return openHand ? DollDepth.Nails : DollDepth.HandNails;
    }
}
