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
        world.ChooseCover(CoverPhotoID.CS_Cover_02);
        for (var i = 0; i < 3; i++) world.Shoot();
        Assert.All(Enum.GetValues<CoverPhotoID>(), id => Assert.True(File.Exists(world.Slot(id).SavePath)));
    }
}
