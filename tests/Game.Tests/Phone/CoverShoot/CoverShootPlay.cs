using Engine.Core;
using Engine.Scene;
using Game.Phone;
using Game.Phone.CoverShoot;
using Xunit;

namespace Game.Tests.Phone.CoverShoot;

// The cover choice and the shots taken as a player takes them: taps on a landed cover and on the shutter.
internal static class CoverShootPlay
{
    public const float LandedSeconds = 2;

    public static CSStartPopup? CoverPopup => SceneObject.FindFirst<CSStartPopup>(includeInactive: true).Alive();

    public static CSResultPopup? ResultPopup => SceneObject.FindFirst<CSResultPopup>(includeInactive: true).Alive();

    public static void ChooseCover(this CoverShootWorld world, CoverPhotoID id)
    {
        Assert.True(world.Host.StepUntil(() => CoverPopup != null, 300));
        world.Host.StepSeconds(LandedSeconds);
        var popup = CoverPopup!;
        world.Host.ClickOn(popup.csitems.Single(i => i.m_PhotoID == id).Object);
        Assert.True(world.Host.StepUntil(() => CoverPopup == null, 200));
    }

    public static void Shoot(this CoverShootWorld world)
    {
        world.Host.ClickOn(world.Shutter);
        Assert.True(world.Host.StepUntil(() => !world.Manager!.isPhotoShot, 200));
    }

    // Three shots, then the result popup with its pictures landed and its OK button out.
    public static CSResultPopup ShootThree(this CoverShootWorld world)
    {
        for (var i = 0; i < 3; i++) world.Shoot();
        Assert.True(world.Host.StepUntil(() => ResultPopup != null, 100));
        world.Host.StepSeconds(LandedSeconds);
        return ResultPopup!;
    }
}
