using Engine.Scene;
using Game.GameCore;
using Game.Phone;
using Game.Show;
using Xunit;

namespace Game.Tests.Phone.CoverShoot;

public sealed class CoverShootShotTests
{
    [Fact]
    public void Smoke()
    {
        using var world = new CoverShootWorld();
        world.Choose(SkatingType.Sole);
        world.Host.StepSeconds(1);
        PavoSignals.CSStartSelectedSingal.Dispatch(CoverPhotoID.CS_Cover_02);
        for (var i = 0; i < 3; i++)
        {
            world.Host.ClickOn(world.Shutter);
            world.Host.StepSeconds(3);
        }
        Assert.All(Enum.GetValues<CoverPhotoID>(), id => Assert.True(File.Exists(world.Slot(id).SavePath)));
    }
}
