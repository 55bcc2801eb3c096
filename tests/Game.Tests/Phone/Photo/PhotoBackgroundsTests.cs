using System.Numerics;
using Engine.Scene;
using Game.Phone;
using Game.Phone.Photo;
using Xunit;

namespace Game.Tests.Phone.Photo;

public class PhotoBackgroundsTests
{
    [Fact]
    public void Entering_shows_preset_two_in_the_middle_between_one_and_three()
    {
        using var world = new PhotoWorld();

        Assert.Equal(["boo_bg_01_1x", "boo_bg_02_1x", "boo_bg_03_1x"], world.Shown());
        Assert.Equal(1, world.Data.PhotoStudioCenterImageIndex);
        Assert.Equal(5, world.Data.listPhotoImageData!.Count);
    }
}
