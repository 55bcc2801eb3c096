/*
 * Follows the girl and her avatar pictures through a visit to the map: she is placed and dressed,
 * photographed once her garments are in, and the pictures are saved as PNG files, shown in the
 * map's image and shared through the game data. MapWorld's setup callback runs before the map
 * opens, so files are deleted and listeners added there. The tests that need real pixels or files
 * pass drawsFrames: true. The picture files lie in the writable data folder under fixed names, so
 * a test clears or overwrites them before it relies on them.
 */
using Engine.Device;
using Engine.Graphics;
using Engine.Runtime;
using Game.Character;
using Game.GameCore;
using Game.Map.WorldMap;
using Xunit;

namespace Game.Tests.Map.WorldMap;

public class MapAvatarTests
{
    private static string PathOf(string name) => Path.Combine(DataFolders.Writable, name + ".png");

    [Fact]
    public void Opening_the_map_saves_the_three_avatar_pictures_and_shows_the_round_one_at_eighty_pixels()
    {
        // Pictures left by an earlier test are removed first, so the ones read below must come
        // from this opening of the map.
        using var map = new MapWorld(_ =>
        {
            foreach (var name in new[] { "characterAvatarImageBig", "characterAvatarImage", "characterAvatarImageSamll" })
                if (File.Exists(PathOf(name))) File.Delete(PathOf(name));
        }, drawsFrames: true);

        foreach (var (name, size, round) in new[] { ("characterAvatarImageBig", 180, false), ("characterAvatarImage", 180, true), ("characterAvatarImageSamll", 80, true) })
        {
            var picture = Png.Decode(File.ReadAllBytes(PathOf(name)));
            Assert.Equal((size, size), (picture.Width, picture.Height));
            // The very corner is clear in all three pictures, so it cannot tell a round one from a
            // square one; the pixel at size / 8 does that.
            Assert.Equal(0, picture.GetPixel32(1, 1).A);
            var middle = picture.GetPixel32(size / 2, size / 2);
            var head = MapWorld.HeadColor.ToColor32();
            Assert.True(middle.A == 255 && Math.Abs(middle.R - head.R) <= 2 && Math.Abs(middle.G - head.G) <= 2 && Math.Abs(middle.B - head.B) <= 2,
                $"{name} shows {middle} where her head is");
            // At 180 this is pixel (22, 22): 2 x 68 x 68 = 9248 is beyond 8100, so the round cut
            // clears it, while the uncut picture is opaque there. At 80 it is (10, 10), with 1800
            // against 1600.
            var corner = picture.GetPixel32(size / 8, size / 8);
            Assert.Equal(round ? 0 : 255, corner.A);
            if (!round) continue;
            for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                if ((x - size / 2f) * (x - size / 2f) + (y - size / 2f) * (y - size / 2f) > size * size / 4f) Assert.Equal(0, picture.GetPixel32(x, y).A);
        }
        // The camera hangs on a mount under the girl and is turned half round to look back at her;
        // once the pictures are taken it is switched off.
        var mount = map.Manager.avatarCamera!.Transform.Parent!;
        Assert.Same(map.Manager.mCharacterTrans, mount.Parent);
        Assert.Equal(GameMapSceneManager.AvatarCameraAt, mount.LocalPosition);
        Assert.Equal(180f, mount.LocalEulerAngles.Y, 3);
        var image = map.Manager.avatarImage!;
        // The sprite keeps all 180 pixels; only the rectangle on screen brings it down to 80.
        Assert.Equal((180f, 180f), (image.Sprite!.PixelRect.Width, image.Sprite.PixelRect.Height));
        Assert.Equal(new System.Numerics.Vector2(80, 80), image.Rect!.SizeDelta);
        Assert.Same(image.Sprite, map.Flow.Data.avatarImage);
        Assert.False(map.Manager.avatarCamera!.Object.ActiveInTree);
    }

    [Fact]
    public void The_girl_stands_on_the_strip_in_her_basic_outfit_idling_to_the_maps_own_controller()
    {
        var outfits = new List<(string Name, GameDressGroup Group)>();
        // The listener has to be there before the map opens, since the outfit is asked for during
        // the opening.
        using var map = new MapWorld(_ => PavoSignals.addClothGroupSignal.AddListener((name, group) => outfits.Add((name, group))), drawsFrames: true);
        var manager = map.Manager;
        var girl = manager.characterController!;

        Assert.Same(map.Flow.World.Game.Injection.GetInstance<GamePlayerDressController>().mCharacterController, girl);
        Assert.Contains((GameCharacterController.MainCharacterName, GameDressGroup.Basic), outfits);
        Assert.Equal((System.Numerics.Vector3.Zero, System.Numerics.Vector3.One), (girl.Transform.LocalPosition, girl.Transform.LocalScale));
        Assert.Same(manager.targetAnimController, manager.characterAnimator!.Machine);
        Assert.Same(girl.Object, manager.characterAnimator.Object);
        Assert.True(manager.characterAnimator.GetCurrentState().IsName(MapGirlMotion.IdleState));
        var film = MapWorld.Film(manager.girlStage!.Object);
        Assert.Contains(film.Pixels, p => p.A == 255);
    }

    [Fact]
    public void Leaving_the_map_takes_the_camera_off_the_girl_clears_the_avatar_and_gives_multi_touch_back()
    {
        // Multi-touch is switched on beforehand, so finding it on after the map is left shows that
        // the map gave it back.
        using var map = new MapWorld(_ => Engine.Input.HostInput.MultiTouch = true, drawsFrames: true);
        var girl = map.Manager.mCharacterTrans!;
        var mount = map.Manager.avatarCamera!.Transform.Parent!.Object;
        Assert.Same(girl, mount.Transform.Parent);
        Assert.False(Engine.Input.HostInput.MultiTouch);
        Assert.NotNull(map.Flow.Data.avatarImage);

        Assert.True(map.Flow.Change(GameSceneID.CoverPage));
        map.Host.Step();

        // The girl outlives the map but the camera mount under her does not, so the map has to
        // remove the mount itself: it would otherwise live on with her.
        Assert.True(girl.IsAlive);
        Assert.False(mount.IsAlive);
        Assert.Null(map.Flow.Data.avatarImage);
        Assert.True(Engine.Input.HostInput.MultiTouch);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_photograph_waits_for_her_garments_and_a_debug_build_names_a_long_wait(bool debugBuild, int warnings)
    {
        const string waiting = "still waiting for the girl's garments";
        GameCharacterController? girl = null;
        var mapAt = -1f;
        using var map = new MapWorld(flow =>
        {
            File.Delete(PathOf(GameMapSceneManager.BigAvatarImageName));
            // She is created ahead of the map so that the unfinished garment is already on her
            // list when the map wants to take the photograph.
            girl = flow.World.Game.Injection.GetInstance<GamePlayerDressController>().CreateMainCharacter(true);
            flow.Host.Step(2);
            // A garment asked for and never applied: the content mistake the wait must not hide.
            girl!.requestClothList.Add(new PavoAssetData());
            // Notes the moment the map scene loads, from which the waiting time is counted.
            Engine.Scenes.Scenes.SceneLoaded += (scene, _) => mapAt = scene.Name == "Map" ? Clocks.RealTime : mapAt;
        }, waitForPlay: false, debugBuild: debugBuild, drawsFrames: true);

        // Stops half a second short of the warning time, when there must be neither picture nor
        // warning. The next second goes half a second past it: a debug build has then logged one
        // line, any other build none.
        Assert.True(map.Host.StepUntil(() => Clocks.RealTime >= mapAt + GameMapSceneManager.WaitWarningSeconds - 0.5f, 1000));
        Assert.False(File.Exists(PathOf(GameMapSceneManager.BigAvatarImageName)));
        Assert.Empty(map.Flow.World.Containing(waiting));
        map.Host.StepSeconds(1);
        Assert.Equal(warnings, map.Flow.World.Containing(waiting).Count());

        // An empty request list ends the wait. The picture follows within five steps, and the
        // number of warnings stays as it was.
        girl!.requestClothList.Clear();
        map.Host.Step(5);
        Assert.True(File.Exists(PathOf(GameMapSceneManager.BigAvatarImageName)));
        Assert.Equal(warnings, map.Flow.World.Containing(waiting).Count());
    }

    /// <summary>
    /// Null stands for a deleted file; the three bytes are a file that lacks the PNG signature.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 }, "is not a PNG picture")]
    [InlineData(null, "does not exist")]
    public void A_broken_or_missing_avatar_leaves_the_picture_unchanged_with_one_line(byte[]? content, string line)
    {
        using var map = new MapWorld(drawsFrames: true);
        var manager = map.Manager;
        var shown = manager.avatarImage!.Sprite;
        var path = PathOf(GameMapSceneManager.AvatarImageName);
        if (content != null) File.WriteAllBytes(path, content);
        else File.Delete(path);

        // No step follows, so the routine has to run through, failure included, within this call.
        manager.StartRoutine(manager.pluginManager.ProcessDownloadImage(manager.pluginManager.GetTexturePersistentDataPath(GameMapSceneManager.AvatarImageName),
            manager.ProcessAvatarImageDownload));

        Assert.Same(shown, manager.avatarImage.Sprite);
        Assert.Same(shown, map.Flow.Data.avatarImage);
        Assert.Single(map.Flow.World.Lines, l => l.Message.Contains("characterAvatarImage", StringComparison.Ordinal) && l.Message.EndsWith(line, StringComparison.Ordinal));
    }
}
