using Engine.Core;
using Engine.Scene;
using Game.Character;
using Game.GameCore;
using Game.Salons.Hair;
using Xunit;

namespace Game.Tests.Salons.Hair;

// The seven steps as the signals of the tools and the panel drive them.
public sealed class HairSalonStepTests : IDisposable
{
    private readonly HairWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Entering_holds_the_loading_screen_shows_the_salon_hair_and_the_first_tray()
    {
        Assert.Equal([true, false], world.Delays);
        Assert.Equal(GameSceneID.HairSalon, world.Data.CurSceneID);
        // The salon shows its base hair while the worn record keeps her own.
        Assert.Equal("hair_002_1", world.WornHair);
        Assert.EndsWith("hair_001", world.Girl.GetDressupStatusRef(AssetCategoryType.HairSalon_Hair)!.AssetsHolder.modelHolderList[0].fbxPath);
        Assert.NotNull(world.Manager.m_FakeHair.Alive());
        Assert.True(world.Manager.StepsUIs[0]!.Active);
        Assert.All(world.Manager.StepsUIs.Skip(1), ui => Assert.False(ui!.Active));
        Assert.Equal(7, world.Manager.mHairTypeGrid!.Transform.ChildCount);
        Assert.Equal(19, world.Manager.mColorGrid!.Transform.ChildCount);
    }

    [Fact]
    public void Seven_completions_pay_seven_times_and_end_at_126()
    {
        for (var step = 0; step < 5; step++)
        {
            world.Pay();
            world.Pay();
            world.SettleAt(step + 1);
        }
        var colour = world.Manager.mColorGrid!.Transform.GetChild(6).Object.Get<HairSalonItemView>()!;
        colour.Click();
        world.SettleAt(6);
        world.Manager.mHairTypeGrid!.Transform.GetChild(4).Object.Get<HairSalonItemView>()!.Click();
        world.Host.StepSeconds(4);

        Assert.Equal(Enumerable.Repeat((5, 18), 7), world.Payments);
        Assert.Equal(126, world.Manager.crt_score);
        Assert.Equal("hair_006_7", world.WornHair);
    }
}
