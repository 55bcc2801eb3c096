/*
 * Checks the path of a saved photo from the editor to its file, its feed post, the gallery copy
 * and the return to the map. The full route runs in a PhotoWorld, with SavePhoto pressing the
 * buttons and a FakeGallery recording copies and toasts. Refusals and the permission wait skip the
 * editor and dispatch SaveImageSignal directly in a plain SceneFlowWorld. Successful, failed and
 * refused saves alike must raise SaveImageOverSignal exactly once. The last test calls the desktop
 * gallery by itself, with only a headless host for its folders.
 */
using Engine.Scene;
using Game.Foundation;
using Game.GameCore;
using Game.GameCore.Localization;
using Game.GameCore.PluginPopups;
using Game.Phone;
using Game.Phone.Photo;
using Game.Publishing.Gallery;
using Game.Tests.GameCore;
using Xunit;

namespace Game.Tests.Phone.Photo;

public class PhotoSaveTests
{
    /// <summary>
    /// A fixed time, because the photo's file name is built from the current second.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 1, 10, 0, 0);

    private static string Succeeded => GameLocalization.Get(SaveImageCommand.SucceedKey);

    /// <summary>
    /// A failure toast is the localized heading, a line break and then the reason.
    /// </summary>
    private static string Failed(string reason) => GameLocalization.Get(SaveImageCommand.FailedKey) + "\n" + reason;

    /// <summary>
    /// Takes a photo, drags the first sticker onto it and presses save. The pauses let the editor
    /// open and the sticker settle. It returns right after the click, so callers step further for
    /// whatever comes later.
    /// </summary>
    private static void SavePhoto(PhotoWorld world)
    {
        world.Click("PhotoButton");
        world.Host.StepSeconds(0.8f);
        var editor = SceneObject.FindFirst<StagramPhotoManager>()!;
        var sticker = editor.stickerParent!.Find("Sticker1")!.Object;
        world.Drag(world.ScreenOf(sticker), world.ScreenOf(editor.m_MainPhoto!.Object));
        world.Host.StepSeconds(0.4f);
        world.Click("Save_Photo");
    }

    /// <summary>
    /// The active scene's name alone is not enough, as the transition may still be running. Returns
    /// false if the map is not reached in time.
    /// </summary>
    private static bool OnMap(PhotoWorld world) =>
        world.Host.StepUntil(() => Engine.Scenes.Scenes.Active.Name == "Map" && world.Flow.Main.SceneTranstionFinished, 900);

    [Fact]
    public void Saving_writes_and_posts_the_photo_copies_it_to_the_gallery_and_the_map_then_opens_the_feed_once()
    {
        using var world = new PhotoWorld();
        world.Host.SetWallClock(Now);
        // Read after the clock is set, so it is the same number the save will put in the file
        // name.
        var seconds = CommonKit.RecordCurTime();
        var overs = 0;
        PavoSignals.SaveImageOverSignal.AddListener(() => overs++);

        SavePhoto(world);

        var name = "_shot_" + seconds + ".png";
        var post = Assert.Single(world.Feed.GetItems());
        // The likes must be checked before the map opens the feed, because each opening adds some
        // to every post.
        Assert.Equal((name, 0, false), (post.imageUrl, post.peopleLikeNum, post.isCommonMessage));
        Assert.True(Engine.Graphics.Png.TryDecode(File.ReadAllBytes(Path.Combine(world.Host.DataRoot, name)), out var picture));
        Assert.Equal((960, 720), (picture!.Width, picture.Height));
        // The gallery receives the full path in the writable folder, and a title that is the file
        // name without its extension.
        Assert.Equal([(Engine.Device.DataFolders.Writable + "/" + name, "_shot_" + seconds)], world.Gallery.Saved);
        Assert.Equal([Succeeded], world.Gallery.Toasts);
        Assert.Equal(1, overs);

        Assert.True(OnMap(world));
        // Nothing is clicked here: the map opens the feed by itself after a save, and the waiting
        // flag must be cleared afterwards.
        Assert.True(world.Host.StepUntil(() => SceneObject.FindFirst<MobilestagramManager>() != null, 300));
        world.Host.StepSeconds(1);
        Assert.NotNull(SceneObject.FindFirst<VideoBackgroundView>(includeInactive: true));
        Assert.True(SceneObject.FindFirst<MobilestagramManager>()!.Object.ActiveInTree);
        Assert.False(world.Data.mNeedShowStagram);
        Assert.Equal(1, overs);
    }

    [Fact]
    public void A_second_photo_in_the_same_second_gets_its_own_file_and_the_next_map_entry_opens_nothing()
    {
        using var world = new PhotoWorld();
        world.Host.SetWallClock(Now);
        var seconds = CommonKit.RecordCurTime();
        SavePhoto(world);
        Assert.True(OnMap(world));
        // Gives the map time to open the feed for the first photo before the scene is left.
        world.Host.StepSeconds(2);

        Assert.True(world.Flow.Change(GameSceneID.Photo, 900));
        world.Host.StepSeconds(0.5f);
        // Sets the clock back to the same second, so the second photo would get the first one's
        // name. The suffix _1 must keep the two apart.
        world.Host.SetWallClock(Now);
        SavePhoto(world);
        Assert.True(OnMap(world));
        world.Host.StepSeconds(2);
        // Leaves the map and returns without a new photo. The search below includes inactive
        // objects, so even a hidden feed would fail the test.
        Assert.True(world.Flow.Change(GameSceneID.Dress, 900));
        Assert.True(world.Flow.Change(GameSceneID.Map, 900));
        world.Host.StepSeconds(3);

        Assert.Equal(["_shot_" + seconds + ".png", "_shot_" + seconds + "_1.png"], world.Feed.GetItems().Select(i => i.imageUrl));
        Assert.True(File.Exists(Path.Combine(world.Host.DataRoot, "_shot_" + seconds + "_1.png")));
        Assert.Null(SceneObject.FindFirst<MobilestagramManager>(includeInactive: true));
        Assert.Null(SceneObject.FindFirst<VideoBackgroundView>(includeInactive: true));
    }

    [Fact]
    public void A_failed_gallery_copy_shows_the_reason_and_still_ends_the_save_once_keeping_the_post()
    {
        using var world = new PhotoWorld();
        world.Gallery.FailWith = "the gallery is full";
        var overs = 0;
        PavoSignals.SaveImageOverSignal.AddListener(() => overs++);

        SavePhoto(world);
        world.Host.StepSeconds(1);

        Assert.Equal([Failed("the gallery is full")], world.Gallery.Toasts);
        Assert.Equal(1, overs);
        // The post does not depend on the gallery: it stays in the feed although the copy failed.
        Assert.Single(world.Feed.GetItems());
    }

    /// <summary>
    /// The text {data} is a placeholder, since the data folder is known only once a world exists;
    /// the test replaces it. The second path begins with the data folder but climbs out of it, so
    /// comparing beginnings would not be enough to refuse it.
    /// </summary>
    public static TheoryData<string, string> RefusedPaths() => new()
    {
        { "/etc/passwd.png", "is not one of the game's photos" },
        { "{data}/../escape.png", "is not one of the game's photos" },
        { "{data}/_shot_1.txt", "is not a PNG file" },
        { "", "no photo was named" },
    };

    [Theory]
    [MemberData(nameof(RefusedPaths))]
    public void A_path_outside_the_game_folders_or_not_a_png_is_refused_with_the_failure_toast(string path, string reason)
    {
        using var world = new SceneFlowWorld(delta: 1f / 30);
        var gallery = new FakeGallery();
        // The binding is replaced before the signal is dispatched, so the save reaches the double.
        world.World.Game.Injection.ReBind<INativeGallery>().ToValue(gallery).CrossContext();
        var overs = 0;
        PavoSignals.SaveImageOverSignal.AddListener(() => overs++);
        var full = path.Replace("{data}", world.Host.DataRoot, StringComparison.Ordinal);

        world.World.Game.Injection.GetInstance<SaveImageSignal>().Dispatch(full);
        world.Host.Step(3);

        Assert.Empty(gallery.Saved);
        // A refusal must still announce the end of the save, or whatever waits for that signal
        // would wait on.
        Assert.Equal(1, overs);
        var toast = Assert.Single(gallery.Toasts);
        Assert.StartsWith(GameLocalization.Get(SaveImageCommand.FailedKey) + "\n", toast);
        Assert.Contains(reason, toast);
    }

    [Fact]
    public void A_gallery_that_needs_the_storage_permission_asks_once_and_gives_up_after_ten_seconds()
    {
        // At 0.1 seconds a frame, ten seconds take about 100 steps. The checks at 9.5 and 10.5
        // seconds enclose the limit.
        using var world = new SceneFlowWorld(delta: 0.1f);
        // The flag stays true for the whole test, so the permission is not granted at any point.
        var gallery = new FakeGallery { NeedsStoragePermission = true };
        world.World.Game.Injection.ReBind<INativeGallery>().ToValue(gallery).CrossContext();
        var overs = 0;
        PavoSignals.SaveImageOverSignal.AddListener(() => overs++);
        var photo = Path.Combine(world.Host.DataRoot, "_shot_5.png");
        // One byte is enough, because this save gives up on the permission and copies nothing.
        File.WriteAllBytes(photo, [1]);

        world.World.Game.Injection.GetInstance<SaveImageSignal>().Dispatch(photo);
        world.Host.StepSeconds(9.5f);
        Assert.Empty(gallery.Toasts);
        world.Host.StepSeconds(1);

        Assert.Equal([Failed("the storage permission was not granted")], gallery.Toasts);
        Assert.Equal(1, overs);
        Assert.Empty(gallery.Saved);
        // Counts the request in the log: it must be made once, and not repeated while the save
        // waits.
        Assert.Equal(1, world.World.Lines.Count(l => l.Message.Contains("RequestPermissions: [android.permission.WRITE_EXTERNAL_STORAGE]", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_desktop_gallery_copies_into_its_folder_under_a_plain_title_and_reports_a_missing_file()
    {
        using var host = new Engine.Testing.HeadlessHost();
        var gallery = new DesktopNativeGallery();
        var photo = Path.Combine(host.DataRoot, "_shot_7.png");
        File.WriteAllBytes(photo, [1, 2, 3]);
        var answers = new List<(bool, string)>();

        gallery.SaveImageToGallery(photo, "_shot_7", (ok, error) => answers.Add((ok, error)));
        // The title tries to leave the folder. It is reduced to _shot_7, which the first copy
        // already uses, so this copy becomes _shot_7_1.png.
        gallery.SaveImageToGallery(photo, "../_shot_7", (ok, error) => answers.Add((ok, error)));
        gallery.SaveImageToGallery(photo + ".gone", "x", (ok, error) => answers.Add((ok, error)));

        // The answers are read without stepping the host, so the desktop gallery has to call back
        // before it returns.
        Assert.Equal([(true, ""), (true, "")], answers.Take(2));
        Assert.False(answers[2].Item1);
        Assert.Contains("does not exist", answers[2].Item2);
        // Directory order is not guaranteed, hence the sort. In ordinal order the dot comes before
        // the underscore, which puts _shot_7.png first.
        Assert.Equal(["_shot_7.png", "_shot_7_1.png"], Directory.GetFiles(Engine.Device.DataFolders.Gallery).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }
}
