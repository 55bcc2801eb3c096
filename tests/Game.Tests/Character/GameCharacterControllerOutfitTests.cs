/*
 * Follows an outfit from a dressing batch into the saved record, back onto the girl through
 * addClothGroupSignal, and from the boy into his phone contact. DressRig runs the batches, and
 * saving happens as part of them rather than by a call from the girl's tests.
 */
using Game.Character;
using Game.GameCore;
using Game.Phone;
using Xunit;

namespace Game.Tests.Character;

// The outfit the dressing component writes after its batches, puts back on restore and hands to the boy's contact.
public sealed class GameCharacterControllerOutfitTests : IDisposable
{
    private readonly DressRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Every_batch_saves_plain_nails_and_the_ring_and_the_restore_puts_them_back_without_the_helmet()
    {
        rig.Wear(rig.Girl, "dress_002_1", "Nail_Nail_2_004_1", "nail_ring_005_1", "helmet_001_1", "hair_004_1");

        var saved = rig.Data.GetCharacterDressRecord(GameCharacterTypes.Ada);
        // The painted nail and the helmet are dropped, the other items keep their wearing order,
        // and the plain hands and nails follow at the end.
        Assert.Equal(["dress_002_1", "nail_ring_005_1", "hair_004_1", .. GameCharacterController.PlainHandsAndNails], saved);
        Assert.Equal((int)GameCharacterTypes.Ada, rig.Record.GetCharacterRecordIndex);

        PavoSignals.addClothGroupSignal.Dispatch(GameCharacterController.MainCharacterName, GameDressGroup.Basic);
        // The restore works in two stages: the dispatch empties the worn items at once, and the
        // saved ones are on her after the next frame.
        Assert.Empty(rig.Girl.dicDressupStatus);
        rig.World.Host.Step();

        Assert.Equal(saved.Order(), DressRig.Worn(rig.Girl).Order());
        Assert.Equal("Nail_Nail_2_001_1", rig.Girl.GetDressupStatusRef(AssetCategoryType.Nail_Nail_2)!.targetAssetId);
    }

    /// <summary>
    /// The first row has the wrong character and the second the wrong group; both must match for a
    /// restore.
    /// </summary>
    [Theory]
    [InlineData("Stooge_0", GameDressGroup.Basic)]
    [InlineData(GameCharacterController.MainCharacterName, GameDressGroup.Random_All)]
    public void A_restore_for_another_character_or_group_is_ignored(string name, GameDressGroup group)
    {
        rig.Wear(rig.Girl, "shoes_002_1");
        PavoSignals.addClothGroupSignal.Dispatch(name, group);
        Assert.Equal(["shoes_002_1"], DressRig.Worn(rig.Girl));
        Assert.True(rig.Girl.IsAllClothReady);
    }

    [Fact]
    public void Only_the_four_kept_garments_of_the_boy_reach_the_contact()
    {
        rig.Data.mCurRole = GameCharacterTypes.Boy;
        var boy = DressRig.MakeCharacter("Boy_0");
        rig.Wear(boy, "boy_jackets_002_1", "boy_hair_003_1");
        var role = GameContactData.Instance!.curRoleData!;
        // Remembered before saving, because garments he is not wearing must leave the contact's
        // values as they were. His jacket does not count as a top, so topID stays too.
        var (top, bottom, shoes) = (role.topID, role.bottomID, role.shoesID);

        boy.SaveBoyCloth();

        Assert.Equal("boy_hair_003_1", role.hairID);
        Assert.Equal((top, bottom, shoes), (role.topID, role.bottomID, role.shoesID));
    }
}
