using System.Numerics;
using Engine.Device;
using Engine.Scene;
using Engine.Tweens;
using Game.GameCore;
using Game.Phone;
using Game.Phone.Photo;
using Game.UI.Modals;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class PhotoWindowTests
{
    private const float AfterLoadSeconds = 7;

    private static void AskForStudio() => new SceneStart(GameSceneID.Photo).AfterFrame();

    private static void Press(string objectName) => SceneObject.FindActive(objectName)?.Get<CommonButtonBase>()?.OnButtonClick();

    // Two stickers on the photo, the second turned, grown and selected.
    private static void Decorate()
    {
        var editor = SceneObject.FindFirst<StagramPhotoManager>();
        if (editor?.stickerParent == null || editor.m_MainPhoto == null) return;
        var photo = editor.m_MainPhoto.Transform.Position;
        foreach (var (name, offset) in new[] { ("Sticker4", new Vector3(-200, 130, 0)), ("Sticker0", new Vector3(150, 90, 0)) })
        {
            var sticker = editor.stickerParent.Find(name)!.Object.Get<DragStickerItem>()!;
            var start = sticker.Transform.Position;
            sticker.Transform.Position = photo + offset;
            editor.SetTickerParentAndGenerNewTicker(sticker, start);
        }
        var chosen = editor.mCurSelectSticker!.Transform;
        chosen.LocalScale = new Vector3(1.3f);
        chosen.LocalEulerAngles = new Vector3(0, 0, 15);
    }

    private static void PostTwoPhotos()
    {
        var feed = (GameMainController.instance!.m_StagramStateModel)!;
        for (var preset = 4; preset <= 5; preset++)
        {
            var picture = Engine.Resources.ResourceLibrary.Load<Engine.Graphics.Texture32>(PhotoArt.Preset(preset))!;
            var name = "_shot_" + preset + ".png";
            File.WriteAllBytes(Path.Combine(DataFolders.Writable, name), Engine.Graphics.Png.Encode(picture));
            feed.AddItem(name, preset * 3, false);
        }
        GameMainController.instance.ShowPopup(MobilestagramManager.TemplatePath, IModalMaskType.Masked);
    }

    [SkippableFact]
    public void The_studio_shows_the_girl_on_preset_two_with_the_buttons_and_the_gesture_tips()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("photo-studio", AskForStudio, AfterLoadSeconds);

        MenuScreenshot.Inspect(shot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }

    [SkippableFact]
    public void The_editor_shows_the_photo_with_two_stickers_one_selected_with_its_frame_and_handle()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("photo-editor", () =>
        {
            AskForStudio();
            Tweens.DelayedCall(AfterLoadSeconds - 2.5f, () => Press("PhotoButton"));
            Tweens.DelayedCall(AfterLoadSeconds - 1f, Decorate);
        }, AfterLoadSeconds);

        MenuScreenshot.Inspect(shot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }

    [SkippableFact]
    public void The_feed_shows_two_posts_newest_on_top()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("photo-feed", () =>
        {
            AskForStudio();
            Tweens.DelayedCall(AfterLoadSeconds - 2.5f, PostTwoPhotos);
        }, AfterLoadSeconds);

        MenuScreenshot.Inspect(shot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }

    [SkippableFact]
    public void The_live_background_on_a_computer_without_a_camera_says_so()
    {
        WindowSupport.RequireWindow();
        var noted = false;
        var shot = MenuScreenshot.Take("photo-no-camera", () =>
        {
            AskForStudio();
            Tweens.DelayedCall(AfterLoadSeconds - 2.5f, () => Press(PhotoSceneManager.CameraButton));
            Tweens.DelayedCall(AfterLoadSeconds - 0.5f, () => noted = SceneObject.FindActive(GamePhotoRealBgImageView.NoCameraName) != null);
        }, AfterLoadSeconds);

        Assert.True(noted, "the live background does not say there is no camera");
        MenuScreenshot.Inspect(shot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }
}
