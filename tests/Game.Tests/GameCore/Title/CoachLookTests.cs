/*
 * Checks how the coach who appears in the title's intro is dressed beside the player's girl. The
 * test opens the title with the shipped girl, starts the intro by clicking the start button, waits
 * for the coach to be fully dressed, and then compares hair models and the enabled state of the
 * doll parts. The coach is found by name in the dress controller's dictionary, which the intro
 * fills.
 */
using Engine.Rig;
using Game.Character;
using Game.GameCore.Title;
using Game.Tests.Character;
using Xunit;
using static Game.Character.AssetCategoryType;

namespace Game.Tests.GameCore.Title;

public class CoachLookTests
{
    /// <summary>
    /// Gives the model path of the first hair holder, or null if the character has no hair status
    /// or no model.
    /// </summary>
    private static string? HairModel(GameCharacterController character) =>
        character.GetDressupStatusRef(HairSalon_Hair)?.AssetsHolder.modelHolderList.FirstOrDefault()?.fbxPath;

    /// <summary>
    /// A category that is not worn gives an empty array. Assert.All passes on an empty array, which
    /// is why the suit and the clothes under it are first checked with NotEmpty.
    /// </summary>
    private static DollPart[] Parts(GameCharacterController character, AssetCategoryType category) =>
        [.. character.GetDressupStatusRef(category)?.targetSMRs.OfType<DollPart>() ?? []];

    [Fact]
    public void The_coach_of_the_intro_has_hair_of_her_own_and_her_suit_hides_what_she_wears_below_it()
    {
        using var flow = TitleWorld.Open(shippedGirl: true);
        // The click comes after the global asset configuration is ready, since dressing the coach
        // depends on assets.
        Assert.True(flow.Host.StepUntilSettled(() => PavoAssetsManager.instance.GlobalConfigInit));
        flow.Host.StepSeconds(1);
        var girl = TitleWorld.Player.mCharacter!;

        flow.Host.ClickOn(TitleWorld.Manager.m_UIStart!);
        var coaches = flow.World.Game.Injection.GetInstance<GamePlayerDressController>().dicCharacters;
        // Being listed is not enough: the clothes must be ready and the suit put on, or the checks
        // below would see a half-dressed coach.
        Assert.True(flow.Host.StepUntil(() => coaches.TryGetValue(GameCoverPagePlayerControl.CoachName, out var c) && c.IsAllClothReady && c.GetDressupStatusRef(Crew_Cloth) != null, 300),
            "the intro made no dressed coach");
        var coach = coaches[GameCoverPagePlayerControl.CoachName];

        Assert.NotNull(HairModel(coach));
        Assert.NotEqual(HairModel(girl), HairModel(coach));
        Assert.All(Parts(coach, HairSalon_Hair), part => Assert.True(part.Enabled));
        Assert.NotEmpty(Parts(coach, Crew_Cloth));
        Assert.All(Parts(coach, Crew_Cloth), part => Assert.True(part.Enabled));
        var under = new[] { Dressup_Top, Dressup_Skirts }.SelectMany(c => Parts(coach, c)).ToArray();
        Assert.NotEmpty(under);
        // The top and skirt stay on the coach as parts but are switched off, so the test looks for
        // disabled parts, not missing ones.
        Assert.All(under, part => Assert.False(part.Enabled, $"{part.Object.Name} shows under the suit"));
        Assert.All(Parts(girl, Dressup_Dress).Concat(Parts(girl, Dressup_Top)), part => Assert.True(part.Enabled));
    }
}
