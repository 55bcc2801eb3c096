/*
 * Takes window screenshots of the photo studio, its sticker editor, the photo feed, the
 * missing-camera note and the album chooser. Each test hands MenuScreenshot a list of steps, in
 * which a condition must hold before the step's action runs and the next step is waited for. They
 * start with AskForStudio and go on from StudioOpen, where the action opens the view under test.
 * Most of the views are opened by calling the game's own methods; the album chooser is opened by
 * the real pointer. The helpers look scene objects up afresh on each call, because these come and
 * go with scenes and popups.
 */
using System.Numerics;
using Engine.Device;
using Engine.Scene;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.Phone;
using Game.Phone.Photo;
using Game.Publishing.Gallery;
using Game.UI.Modals;
using Xunit.Abstractions;

namespace Desktop.Tests;

// Each shot waits for what it shows: the studio come up with the girl dressed and her picture behind her, a popup
// grown to its place, and whatever moves in it at rest.
[Collection(WindowCollection.Name)]
public class PhotoWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// The condition holds at once, so the studio is asked for on the first check. The extra action
    /// runs before that, so files it writes are in place when the studio comes up.
    /// </summary>
    private static MenuScreenshot.Step AskForStudio(Action? also = null) => new("the title", () => true, () =>
    {
        also?.Invoke();
        new SceneStart(GameSceneID.Photo).AfterFrame();
    });

    /// <summary>
    /// Each pattern fails on a missing object, so this is simply false while the scene loads. It
    /// also waits for the clothes to be processed and for the background to have a texture, as
    /// either could be missing from a shot taken earlier.
    /// </summary>
    public static bool StudioOpen() => ShotStates.SceneUp(GameSceneID.Photo) && SceneObject.FindActive("PhotoButton") != null && SceneObject.FindFirst<GameCharacterController>() is { isProcessClothList: false }
        && SceneObject.FindFirst<GamePhotoBgImageView>()?.Image is { Texture.IsNone: false };

    /// <summary>
    /// Takes a function, not an object, so an element that appears or is replaced between two
    /// checks is picked up.
    /// </summary>
    private static Func<bool> Settled(Func<SceneObject?> ui) => ShotStates.Settled(() => [ui()]);

    /// <summary>
    /// Until the manager exists this gives one null instead of an empty list, so the wait has a
    /// missing object to see rather than nothing to wait for.
    /// </summary>
    public static IEnumerable<SceneObject?> Tips() => SceneObject.FindFirst<PhotoSceneManager>() is { } manager
        ? [manager.oneFingerDragTip, manager.TwoFingerDragTip, manager.pinchTip, manager.bgTip]
        : [null];

    private static StagramPhotoManager? Editor => SceneObject.FindFirst<StagramPhotoManager>();

    /// <summary>
    /// Calls the button's handler directly, without the pointer. A name that is not active or has
    /// no button does nothing here; it shows up as the next step never becoming ready.
    /// </summary>
    private static void Press(string objectName) => SceneObject.FindActive(objectName)?.Get<CommonButtonBase>()?.OnButtonClick();

    // Two stickers on the photo, the second turned, grown and selected.
    private static void Decorate()
    {
        var editor = Editor;
        // Returning early selects no sticker, so the step that waits for the chosen sticker is the
        // one that tells.
        if (editor?.stickerParent == null || editor.m_MainPhoto == null) return;
        var photo = editor.m_MainPhoto.Transform.Position;
        foreach (var (name, offset) in new[] { ("Sticker4", new Vector3(-200, 130, 0)), ("Sticker0", new Vector3(150, 90, 0)) })
        {
            var sticker = editor.stickerParent.Find(name)!.Object.Get<DragStickerItem>()!;
            // Read before the move, because the editor is handed the place the sticker came from,
            // not the one it was dropped on.
            var start = sticker.Transform.Position;
            sticker.Transform.Position = photo + offset;
            editor.SetTickerParentAndGenerNewTicker(sticker, start);
        }
        // Relies on the calls above having left a sticker selected.
        var chosen = editor.mCurSelectSticker!.Transform;
        chosen.LocalScale = new Vector3(1.3f);
        chosen.LocalEulerAngles = new Vector3(0, 0, 15);
    }

    private static void PostTwoPhotos()
    {
        var feed = (GameMainController.instance!.m_StagramStateModel)!;
        // Preset 4 is posted as _shot_4.png with 12, then preset 5 as _shot_5.png with 15, so
        // preset 5 is the newer post. Each file is written before its item is added, and the popup
        // opens after both, so the feed finds its pictures. The item holds the bare name, relative
        // to the writable folder.
        for (var preset = 4; preset <= 5; preset++)
        {
            var name = "_shot_" + preset + ".png";
            WritePreset(preset, Path.Combine(DataFolders.Writable, name));
            feed.AddItem(name, preset * 3, false);
        }
        GameMainController.instance.ShowPopup(MobilestagramManager.TemplatePath, IModalMaskType.Masked);
    }

    private static void WritePreset(int preset, string path)
    {
        // Loaded as a game resource and encoded again, so that it lies on disk as an ordinary PNG
        // like a player's own picture.
        var picture = Engine.Resources.ResourceLibrary.Load<Engine.Graphics.Texture32>(PhotoArt.Preset(preset))!;
        File.WriteAllBytes(path, Engine.Graphics.Png.Encode(picture));
    }

    /// <summary>
    /// Needs exactly two items and a sprite in both: one picture still loading keeps the step
    /// waiting.
    /// </summary>
    private static bool FeedShown() => SceneObject.FindFirst<MobilestagramManager>() is { curShowItems.Count: 2 } feed
        && feed.curShowItems.All(i => i.stagramMainImage?.Sprite != null);

    [SkippableFact]
    public void The_studio_shows_the_girl_on_preset_two_with_the_buttons_and_the_gesture_tips()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("photo-studio", AskForStudio(), new("the studio", StudioOpen), new("the tips in place", ShotStates.Settled(Tips)));

        // The size is the one thing asserted here; what the picture shows is held by the waits
        // before it.
        MenuScreenshot.Inspect(shot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }

    [SkippableFact]
    public void The_editor_shows_the_photo_with_two_stickers_one_selected_with_its_frame_and_handle()
    {
        WindowSupport.RequireWindow();
        // The editor must be at rest before Decorate runs, since that places the stickers from the
        // photo's position at that moment.
        var shot = MenuScreenshot.Take("photo-editor", AskForStudio(), new("the studio", StudioOpen, () => Press("PhotoButton")),
            new("the editor's photo", () => Editor?.m_ShotTexture != null && Editor.stickerParent != null),
            new("the editor in place", Settled(() => Editor?.m_MainPhoto?.Object), Decorate),
            new("the chosen sticker", () => Editor?.mCurSelectSticker != null),
            new("the sticker in place", Settled(() => Editor?.mCurSelectSticker?.Object)));

        MenuScreenshot.Inspect(shot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }

    [SkippableFact]
    public void The_feed_shows_two_posts_newest_on_top()
    {
        WindowSupport.RequireWindow();
        // The last step may take the manager as present, because FeedShown has already found it.
        var shot = MenuScreenshot.Take("photo-feed", AskForStudio(), new("the studio", StudioOpen, PostTwoPhotos),
            new("both posts with their pictures", FeedShown),
            new("the feed in place", ShotStates.Settled(() => SceneObject.FindFirst<MobilestagramManager>()!.curShowItems.Select(i => (SceneObject?)i.Object))));

        MenuScreenshot.Inspect(shot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }

    [SkippableFact]
    public void The_live_background_on_a_computer_without_a_camera_says_so()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("photo-no-camera", AskForStudio(), new("the studio", StudioOpen, () => Press(PhotoSceneManager.CameraButton)),
            new("the no-camera note", () => SceneObject.FindActive(GamePhotoRealBgImageView.NoCameraName) != null),
            new("the note in place", Settled(() => SceneObject.FindActive(GamePhotoRealBgImageView.NoCameraName))));

        MenuScreenshot.Inspect(shot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }

    // Four pictures in the Pictures folder; the studio's album button, clicked by the real pointer, lists them as pictures.
    [SkippableFact]
    public void The_album_chooser_shows_each_picture_of_the_pictures_folder_as_a_thumbnail()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        using var pointer = new XdoPointer();
        GalleryChooserPopup? Chooser() => SceneObject.FindFirst<GalleryChooserPopup>();
        // Same presets in the same order as in the writing loop below, which pairs them by index:
        // index 2 writes preset 4 to rink_4.png.
        var pictures = new[] { 1, 3, 4, 5 }.Select(p => "rink_" + p + ".png").ToArray();
        // Set inside the wait's condition, and only once the pointer is idle and the row count is
        // right, so it keeps the last count of loaded thumbnails for the assertion.
        var shown = 0;
        var shot = MenuScreenshot.TakeShown("photo-album-chooser",
            AskForStudio(() =>
            {
                for (var i = 0; i < pictures.Length; i++) WritePreset(new[] { 1, 3, 4, 5 }[i], Path.Combine(DataFolders.Pictures, pictures[i]));
            }),
            new("the studio", StudioOpen, () => pointer.Click(SceneObject.FindActive(PhotoSceneManager.GalleryButton)!)),
            new("every thumbnail read", () => !pointer.Busy && Chooser()?.rows is { } rows && rows.ChildCount == pictures.Length
                && (shown = rows.Object.GetAllInChildren<UiTexture>().Count(t => !t.Texture.IsNone)) == pictures.Length),
            new("the chooser in place", Settled(() => Chooser()?.rows?.Object)));
        foreach (var error in pointer.Errors) output.WriteLine(error);

        Assert.Equal(pictures.Length, shown);
        MenuScreenshot.Inspect(shot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }
}
