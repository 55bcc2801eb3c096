/*
 * Pins the scene ids to their scene and analytics names, and checks what a finished scene pays
 * out. The name tests call the id extensions in both directions with no world running. The payout
 * tests build a SceneStarScore from catalogue data, a scene and a count, and read its scores and
 * coins. One of them also needs a headless host, because a scene without a payout reports that
 * through the log.
 */
using Engine.Logging;
using Engine.Testing;
using Game.Character;
using Game.GameCore;
using Xunit;

namespace Game.Tests.GameCore;

public class SceneIdsTests
{
    /// <summary>
    /// The two names are separate tables: Shaping loads "Shaping" but reports "Home". Ids without a
    /// name, such as 14, 19 or -1, give the text "null" rather than a null reference or an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(GameSceneID.None, "null", "null")]
    [InlineData(GameSceneID.Dress, "Dressup", "Dress")]
    [InlineData(GameSceneID.DressBoy, "DressupBoy", "DressupBoy")]
    [InlineData(GameSceneID.Shaping, "Shaping", "Home")]
    [InlineData(GameSceneID.CoverShoot, "CoverShoot", "null")]
    [InlineData(GameSceneID.PaintGame, "PaintGame", "null")]
    [InlineData(GameSceneID.Nail, "Nail", "Nail")]
    [InlineData(GameSceneID.Restaurant, "Restaurant", "Restaurant")]
    [InlineData((GameSceneID)14, "null", "null")]
    [InlineData((GameSceneID)(-1), "null", "null")]
    [InlineData((GameSceneID)19, "null", "null")]
    public void Each_id_has_its_scene_name_and_its_analytics_name(GameSceneID id, string scene, string analytics)
    {
        Assert.Equal(scene, id.GetSceneName());
        Assert.Equal(analytics, id.GetFlurrySceneName());
    }

    /// <summary>
    /// The lookup takes scene names, not enum names: "Dressup" finds Dress, while "Dress" falls
    /// back to None. Empty and null input give None as well.
    /// </summary>
    [Theory]
    [InlineData("Dressup", GameSceneID.Dress)]
    [InlineData("DressupBoy", GameSceneID.DressBoy)]
    [InlineData("Restaurant", GameSceneID.Restaurant)]
    [InlineData("Dress", GameSceneID.None)]
    [InlineData("DressBoy", GameSceneID.None)]
    [InlineData("null", GameSceneID.None)]
    [InlineData("makeup", GameSceneID.None)]
    [InlineData("", GameSceneID.None)]
    [InlineData(null, GameSceneID.None)]
    public void A_scene_name_maps_back_to_its_id_exactly(string? name, GameSceneID id) =>
        Assert.Equal(id, GameSceneIDExtensions.GetSceneID(name));

    [Fact]
    public void The_restaurant_and_the_nail_salon_have_their_own_ids()
    {
        Assert.Equal(15, (int)GameSceneID.Nail);
        Assert.Equal(22, (int)GameSceneID.Restaurant);
        // GetValues returns an entry per declared name, so two names sharing a number would make
        // the distinct count smaller.
        Assert.Equal(Enum.GetValues<GameSceneID>().Length, Enum.GetValues<GameSceneID>().Distinct().Count());
    }

    /// <summary>
    /// Indexes 1, 4 and 7 leave 1 when divided by 3 and pay 25. Index 0 pays 25 too although 3 pays
    /// 35, so a plain remainder test does not cover the first item.
    /// </summary>
    [Theory]
    [InlineData(0, 25)]
    [InlineData(1, 25)]
    [InlineData(4, 25)]
    [InlineData(7, 25)]
    [InlineData(2, 35)]
    [InlineData(3, 35)]
    [InlineData(5, 35)]
    public void After_one_completion_the_makeup_salon_pays_less_for_every_third_item(int catalogueIndex, int scores)
    {
        var score = new SceneStarScore(new PavoAssetData { targetIndex = catalogueIndex }, GameSceneID.MakeUp, 1);

        Assert.Equal((scores, 3), (score.scores, score.coins));
        // With a completion count of 0 the same item pays 35 whatever its index.
        Assert.Equal(35, new SceneStarScore(new PavoAssetData { targetIndex = catalogueIndex }, GameSceneID.MakeUp, 0).scores);
    }

    [Theory]
    [InlineData(GameSceneID.Clinic, 13, 5)]
    [InlineData(GameSceneID.Spa, 13, 5)]
    [InlineData(GameSceneID.Map, 0, 0)]
    [InlineData(GameSceneID.Nail, 0, 0)]
    public void The_clinic_and_the_spa_pay_alike_and_other_scenes_nothing(GameSceneID scene, int scores, int coins)
    {
        using var host = new HeadlessHost();

        var score = new SceneStarScore(null, scene, 3);

        Assert.Equal((scores, coins), (score.scores, score.coins));
        var errors = host.Log.Where(e => e.Type == LogType.Error).Select(e => e.Message);
        // A zero payout doubles as the sign that the scene is unknown, so Map must log exactly one
        // error and Clinic none.
        Assert.Equal(scores == 0 ? ["can't find scene : " + scene] : [], errors);
    }
}
