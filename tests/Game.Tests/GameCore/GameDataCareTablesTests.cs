/*
 * Exercises the tables and state behind the clinic, gym and spa through a GameData built afresh
 * for each test. Clinic calls share one completion map, gym picks depend on a short history of
 * earlier picks, and spa visits use lists that InitSpaToolsData must refill. Tests that read
 * warnings or need a fixed random sequence create a HeadlessHost before the calls they check.
 */
using System.Numerics;
using Engine.Testing;
using Game.Care;
using Game.Character;
using Game.GameCore;
using Xunit;

namespace Game.Tests.GameCore;

public class GameDataCareTablesTests
{
    private readonly GameData _data = ContentTables.Build();

    [Fact]
    public void Clinic_tools_start_undone_in_table_order_and_a_new_visit_forgets_the_last()
    {
        GameClinicItemId[] tools =
        [
            GameClinicItemId.Injector, GameClinicItemId.Corron, GameClinicItemId.IceBag, GameClinicItemId.Perspective,
            GameClinicItemId.Pill, GameClinicItemId.Spray, GameClinicItemId.Stethoscope, GameClinicItemId.Termomete,
        ];
        Assert.Equal(tools, _data.mItemIsCompleted.Keys);

        _data.SetClinicItemState(GameClinicItemId.Injector, true);
        Assert.True(_data.GetClinicItemState(GameClinicItemId.Injector));
        // InitClinicData stands for the start of a new visit; the Injector mark set above must not
        // survive it.
        _data.InitClinicData();

        Assert.All(tools, tool => Assert.False(_data.GetClinicItemState(tool)));
    }

    /// <summary>
    /// None prints by name while undefined values such as 9 and -1 print as numbers, hence the
    /// separate expected text.
    /// </summary>
    [Theory]
    [InlineData(GameClinicItemId.None, "None")]
    [InlineData((GameClinicItemId)9, "9")]
    [InlineData((GameClinicItemId)(-1), "-1")]
    public void A_clinic_id_outside_the_eight_is_logged_reads_undone_and_is_never_written(GameClinicItemId id, string shown)
    {
        using var host = new HeadlessHost();

        _data.SetClinicItemState(id, true);

        Assert.True(host.Warned("SetClinicItemState: " + shown + " is not a clinic tool"));
        Assert.False(_data.GetClinicItemState(id));
        Assert.True(host.Warned("GetClinicItemState: " + shown + " is not a clinic tool"));
        // A count still at eight shows that the rejected write added no key.
        Assert.Equal(8, _data.mItemIsCompleted.Count);
    }

    // Picks are indexes into the five-entry tables; the last three picks of a kind are barred.
    private static void AssertNoRepeatWithinFour<T>(IList<T> picks, int distinct)
    {
        // Each window of four neighbours must hold four different picks; 1000 picks give 997
        // windows.
        for (var i = 0; i + 3 < picks.Count; i++)
            Assert.Equal(4, picks.Skip(i).Take(4).Distinct().Count());
        // Without this check, a picker cycling through only four entries would pass.
        Assert.Equal(distinct, picks.Distinct().Count());
    }

    [Fact]
    public void A_thousand_seeded_gym_picks_never_repeat_within_four_of_their_kind()
    {
        // The seed makes the thousand picks repeat from run to run, so the checks do not pass or
        // fail by chance.
        using var host = new HeadlessHost(new HeadlessOptions { Seed = 23 });

        var single = Enumerable.Range(0, 1000).Select(_ => _data.getDanceOneButtonData()).ToList();
        var twin = Enumerable.Range(0, 1000).Select(_ => _data.getDanceTwoButtonData()).ToList();

        AssertNoRepeatWithinFour(single, 5);
        AssertNoRepeatWithinFour(twin, 5);
        Assert.Contains(single, p => (p.ButtonPosX, p.ButtonPosY) == (-15, -55));
        Assert.Contains(twin, p => (p.Button1PosX, p.Button1PosY, p.Button2PosX, p.Button2PosY) == (-270, -226, 190, -166));
        // The history is held at three, which leaves two of the five entries open for the next
        // pick.
        Assert.Equal(3, _data.randmOneButtonIndexList.Count);
    }

    [Fact]
    public void A_gym_prompt_before_the_tables_are_built_is_logged_and_sits_in_the_centre()
    {
        using var host = new HeadlessHost();
        var unbuilt = new GameData();

        var single = unbuilt.getDanceOneButtonData();
        var twin = unbuilt.getDanceTwoButtonData();

        Assert.Equal((0f, 0f), (single.ButtonPosX, single.ButtonPosY));
        Assert.Equal((0f, 0f), (twin.Button2PosX, twin.Button2PosY));
        Assert.True(host.Warned("before the gym tables were built"));
    }

    /// <summary>
    /// Pimple and PimpleSwab share one successor, and Perfume, the last step, returns itself.
    /// </summary>
    [Theory]
    [InlineData(AssetCategoryType.Spa_Cleanser, "Spa_Mask")]
    [InlineData(AssetCategoryType.Spa_Mask, "Spa_Pimple")]
    [InlineData(AssetCategoryType.Spa_Pimple, "Spa_Nosestrip")]
    [InlineData(AssetCategoryType.Spa_PimpleSwab, "Spa_Nosestrip")]
    [InlineData(AssetCategoryType.Spa_Nosestrip, "Spa_Steam")]
    [InlineData(AssetCategoryType.Spa_Steam, "Spa_Pouch")]
    [InlineData(AssetCategoryType.Spa_Pouch, "Spa_Concealer")]
    [InlineData(AssetCategoryType.Spa_Concealer, "Spa_Perfume")]
    [InlineData(AssetCategoryType.Spa_Perfume, "Spa_Perfume")]
    [InlineData(AssetCategoryType.Makeup_Cheek, "")]
    public void The_spa_opens_the_next_category_by_name(AssetCategoryType finished, string next) =>
        Assert.Equal(next, _data.GetNextSpaCategoryName(finished));

    [Fact]
    public void A_category_without_a_successor_is_logged_by_its_code()
    {
        using var host = new HeadlessHost();

        _data.GetNextSpaCategoryName(AssetCategoryType.Makeup_Cheek);

        // The warning identifies Makeup_Cheek by its number, 217.
        Assert.True(host.Warned("217 has no next spa category"));
    }

    [Fact]
    public void Each_spa_visit_starts_with_all_seven_pimples_in_both_lists_and_nothing_finished()
    {
        // All four lists are spoiled first, as a visit in progress might do, so that the reset has
        // something to undo.
        _data.listPimeplePos.RemoveAt(0);
        _data.listPimepleSwabPos.Clear();
        _data.listSpaOverCategory.Add(AssetCategoryType.Spa_Mask);
        _data.listTipCategoryDatas.Add(AssetCategoryType.Spa_Pouch);

        _data.InitSpaToolsData();

        Assert.Equal(new Vector2(0.5f, 0.5645f), _data.listPimeplePos[0]);
        Assert.Equal(new Vector2(0.4194f, 0.121f), _data.listPimeplePos[6]);
        Assert.Equal(_data.mRandPimplePos, _data.listPimeplePos);
        Assert.Equal(_data.mRandPimplePos, _data.listPimepleSwabPos);
        Assert.Empty(_data.listSpaOverCategory);
        Assert.Empty(_data.listTipCategoryDatas);
        // Emptying one list while the other keeps seven entries shows that they are separate
        // lists; equal contents alone would not.
        _data.listPimeplePos.Clear();
        Assert.Equal(7, _data.listPimepleSwabPos.Count);
    }
}
