/*
 * Measures the shots themselves: slot order, camera moves, picture files, flash timing and presses
 * made during a shot. Shooting brings a solo world up to the point where the shutter works, and
 * each test disposes of the world it gets. Timing tests step the host frame by frame and sample
 * Clocks.FrameTime, so their limits allow one frame either way. Picture tests decode the saved PNG
 * files and compare single pixels with palette colours.
 */
using System.Numerics;
using Engine.Core;
using Engine.Device;
using Engine.Graphics;
using Engine.Maths;
using Engine.Runtime;
using Engine.Scene;
using Game.Art;
using Game.Phone;
using Game.Phone.CoverShoot;
using Game.Show;
using Xunit;

namespace Game.Tests.Phone.CoverShoot;

public sealed class CoverShootShotTests
{
    /// <summary>
    /// One frame at 30 a second, used both as the tolerance of a measured time and to correct for
    /// the first frame of a movement.
    /// </summary>
    private const float Frame = 1f / 30;
    // The strip of a 720-pixel-high screen: 720 / 768 x 580 = 543.75, cut to whole pixels.
    private const int ShotWidth = 543;

    // Shots are named by the device clock's second, so each test fixes the second it shoots in.
    private static CoverShootWorld Shooting(DateTime second, CoverPhotoID cover = CoverPhotoID.CS_Cover_02)
    {
        var world = new CoverShootWorld(w => w.Host.SetWallClock(second));
        world.Choose(SkatingType.Sole);
        world.ChooseCover(cover);
        return world;
    }

    /// <summary>
    /// The file names are built from this number, so the expected names are made from it and not
    /// from the DateTime.
    /// </summary>
    private static long PVSeconds(CoverShootWorld world) => Game.Foundation.Studio.PVTool.GetTime();

    /// <summary>
    /// Compares red, green and blue on the 0 to 255 scale, each within the tolerance; alpha is not
    /// looked at.
    /// </summary>
    private static bool Near(Color want, Color32 got, int tolerance = 6)
    {
        var w = want.ToColor32();
        return Math.Abs(w.R - got.R) <= tolerance && Math.Abs(w.G - got.G) <= tolerance && Math.Abs(w.B - got.B) <= tolerance;
    }

    /// <summary>
    /// Climbs the parents from the node. A node counts as under itself, and a null node gives
    /// false.
    /// </summary>
    private static bool IsUnder(Transform node, Transform root)
    {
        for (var at = node; at != null; at = at.Parent)
            if (at == root) return true;
        return false;
    }

    [Fact]
    public void Three_shots_fill_the_slots_in_order_and_the_camera_steps_closer_after_the_first_two()
    {
        using var world = Shooting(new DateTime(2031, 4, 1, 9, 0, 1));
        var camera = world.Manager!.m_CameraControl!;
        var filled = new List<CoverPhotoID>();
        var moves = new List<(float Seconds, string Target)>();
        for (var shot = 0; shot < 3; shot++)
        {
            var from = camera.Transform.LocalPosition;
            world.Host.ClickOn(world.Shutter);
            // -1 means not seen yet. A shot that never moves the camera leaves startedAt at -1,
            // which the third shot is checked for.
            var (startedAt, arrivedAt) = (-1f, -1f);
            for (var frame = 0; frame < 200 && world.Manager.isPhotoShot; frame++)
            {
                world.Host.Step();
                var at = camera.Transform.LocalPosition;
                if (startedAt < 0 && at != from) startedAt = Clocks.FrameTime;
                // Shot 0 goes to m_CameraPos[1] and shot 1 to m_CameraPos[2]. The shot < 2 test
                // must come before the index, since the last shot has no further position.
                if (arrivedAt < 0 && startedAt > 0 && shot < 2 && Vector3.Distance(at, camera.m_CameraPos[shot + 1]) < 1e-4f) arrivedAt = Clocks.FrameTime;
            }
            // The loop also ends after 200 frames, so this tells a finished shot from one that ran
            // out of time.
            Assert.False(world.Manager.isPhotoShot);
            filled.Add(world.Manager.m_CurShootView!.m_PhotoID);
            // The first frame seen moving already holds one frame of travel, so a frame is added.
            // A move begun at 0 is first seen at 1/30; if it arrives at 1, the difference is 29/30
            // and the sum is 1.
            if (shot < 2) moves.Add((arrivedAt - startedAt + Frame, camera.neck!.Name));
            else Assert.Equal(-1f, startedAt);
        }

        // The chosen cover is CS_Cover_02, yet filling begins at CS_Cover_01: the choice does not
        // decide the slot.
        Assert.Equal([CoverPhotoID.CS_Cover_01, CoverPhotoID.CS_Cover_02, CoverPhotoID.CS_Cover_03], filled);
        Assert.Equal(DollProportions.Spine2, moves[0].Target);
        Assert.InRange(moves[0].Seconds, CSCameraControl.CloseMoveSeconds - Frame, CSCameraControl.CloseMoveSeconds + Frame);
        Assert.Equal(DollProportions.Neck, moves[1].Target);
        Assert.InRange(moves[1].Seconds, CSCameraControl.MoveSeconds - Frame, CSCameraControl.MoveSeconds + Frame);
        Assert.True(Vector3.Distance(camera.m_CameraPos[2], camera.Transform.LocalPosition) < 1e-4f);
        Assert.True(IsUnder(camera.neck!, Game.Character.GamePlayerDressController.Instance!.mCharacterTrans!), "the girl's own neck");
        Assert.Empty(world.Exceptions);
    }

    [Fact]
    public void Each_shot_is_a_png_of_the_centred_strip_with_its_own_name_in_one_second_framed_by_the_cover_without_the_studio()
    {
        var second = new DateTime(2031, 4, 1, 9, 0, 2);
        using var world = Shooting(second, CoverPhotoID.CS_Cover_02);
        // Captured before the shots, to show below that the studio is on the screen though the
        // pictures leave it out.
        var screen = world.Host.Capture();
        for (var i = 0; i < 3; i++) world.Shoot();
        var seconds = PVSeconds(world);

        var paths = Enum.GetValues<CoverPhotoID>().Select(id => world.Slot(id).SavePath).ToArray();

        // All three shots fall in the same second, so only the suffix keeps them apart: none for
        // the first, then _1 and _2.
        Assert.Equal(["shot_" + seconds + ".png", "shot_" + seconds + "_1.png", "shot_" + seconds + "_2.png"], paths.Select(Path.GetFileName));
        Assert.All(paths, p => Assert.Equal(Path.GetFullPath(DataFolders.Temp), Path.GetDirectoryName(p)));
        foreach (var path in paths)
        {
            Assert.True(Png.TryDecode(File.ReadAllBytes(path), out var picture));
            Assert.Equal((ShotWidth, 720), (picture!.Width, picture.Height));
            // The cover's frame along the left edge, and the photographer's paper where the room shows in the scene.
            Assert.True(Near(Palette.LavenderDeep, picture.GetPixel32(4, 360)), "frame " + picture.GetPixel32(4, 360));
            Assert.True(Near(CoverShootArt.Paper, picture.GetPixel32(40, 400)), "paper " + picture.GetPixel32(40, 400));
        }
        // The strip begins 368 pixels in, so x 408 on the screen is the spot at x 40 in the
        // picture. The same place shows sweep paper here and plain paper in the shots.
        Assert.True(Near(CoverShootArt.SweepPaper, screen.GetPixel32(368 + 40, 400), 12), "studio " + screen.GetPixel32(408, 400));
        Assert.Empty(world.Exceptions);
    }

    [Fact]
    public void The_flash_turns_white_in_a_tenth_of_a_second_and_clears_in_the_next_and_the_viewfinder_hides_for_the_shot()
    {
        using var world = Shooting(new DateTime(2031, 4, 1, 9, 0, 3));
        var flash = world.Manager!.m_Camera_White!;
        // Pressed and released by hand, with one step between, so that sampling starts right after
        // the release and the rise of the flash is not missed.
        world.Host.PointerDown(Game.Tests.Salons.SalonScreen.Centre(world.Shutter));
        world.Host.Step();
        world.Host.PointerUp();
        var alphas = new List<(float At, float Alpha, bool Viewfinder)>();
        // Twelve frames are 0.4 seconds, room for a rise and a fall of a tenth each with some to
        // spare.
        for (var i = 0; i < 12; i++)
        {
            world.Host.Step();
            alphas.Add((Clocks.FrameTime, flash.Color.A, world.Manager.m_CameraEffect!.Active));
        }

        // The first visible alpha comes one frame into the fade, so the start is set a frame
        // earlier. A rise over three frames shows at frame 1 and peaks at frame 3, and 3 - (1 - 1)
        // gives the full three.
        var start = alphas.First(a => a.Alpha > 0).At - Frame;
        var peak = alphas.First(a => a.Alpha >= 0.999f).At;
        // Searched only after the peak, because samples from before the flash can have zero alpha
        // too.
        var clear = alphas.First(a => a.At > peak && a.Alpha <= 0.001f).At;
        Assert.InRange(peak - start, GameCoverShootSceneManager.FlashSeconds - Frame - 1e-4f, GameCoverShootSceneManager.FlashSeconds + Frame + 1e-4f);
        Assert.InRange(clear - peak, GameCoverShootSceneManager.FlashSeconds - Frame - 1e-4f, GameCoverShootSceneManager.FlashSeconds + Frame + 1e-4f);
        Assert.All(alphas.Where(a => a.At <= clear), a => Assert.False(a.Viewfinder));
        Assert.True(world.Host.StepUntil(() => !world.Manager.isPhotoShot, 200));
        Assert.True(world.Manager.m_CameraEffect!.Active);
    }

    [Fact]
    public void A_shutter_press_while_a_shot_runs_is_ignored_and_the_next_press_fills_the_next_slot()
    {
        using var world = Shooting(new DateTime(2031, 4, 1, 9, 0, 4));
        world.Host.ClickOn(world.Shutter);
        // Half a second in, the shot is still running, which the next assert confirms; otherwise
        // the second click would be an ordinary press.
        world.Host.StepSeconds(0.5f);
        Assert.True(world.Manager!.isPhotoShot);

        world.Host.ClickOn(world.Shutter);
        Assert.True(world.Host.StepUntil(() => !world.Manager.isPhotoShot, 200));
        // The extra second gives a press that had been queued instead of dropped time to start a
        // shot and show up in the second slot.
        world.Host.StepSeconds(1);

        Assert.Equal(CoverPhotoID.CS_Cover_01, world.Manager.m_CurShootView!.m_PhotoID);
        Assert.NotEmpty(world.Slot(CoverPhotoID.CS_Cover_01).SavePath);
        Assert.Empty(world.Slot(CoverPhotoID.CS_Cover_02).SavePath);
        Assert.Null(world.Slot(CoverPhotoID.CS_Cover_02).Photo!.Sprite);

        // The ignored press must not use up a slot either: the next real one goes to CS_Cover_02,
        // not past it.
        world.Shoot();
        Assert.Equal(CoverPhotoID.CS_Cover_02, world.Manager.m_CurShootView!.m_PhotoID);
    }
}
