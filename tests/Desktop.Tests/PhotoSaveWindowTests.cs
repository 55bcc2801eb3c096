using System.Numerics;
using Engine.Device;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Game.GameCore;
using Game.Phone.Photo;
using Xunit.Abstractions;

namespace Desktop.Tests;

// A studio photo taken, decorated and saved by the real pointer: the saved file is the editor's preview.
[Collection(WindowCollection.Name)]
public class PhotoSaveWindowTests(ITestOutputHelper output)
{
    // Difference of block mean colours (0-255) allowed in any of the 8 × 6 blocks; a blank file or a missing girl
    // or sticker leaves its block far beyond it.
    public const float BlockThreshold = 6;
    // The rectangle of a UI element in screen pixels from the bottom left, inside its edges.
    public static RectInt OnScreen(SceneObject ui)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((UiRect)ui.Transform).GetWorldCorners(corners);
        var camera = ui.GetInParents<UiCanvas>()!.EffectiveCamera;
        var (low, high) = (UiMath.WorldToScreen(camera, corners[0]), UiMath.WorldToScreen(camera, corners[2]));
        return new RectInt((int)MathF.Ceiling(low.X), (int)MathF.Ceiling(low.Y), (int)(high.X - low.X) - 1, (int)(high.Y - low.Y) - 1);
    }

    [SkippableFact]
    public void A_photo_saved_with_a_sticker_by_the_pointer_holds_the_preview()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        var (previewShot, file) = (WindowSupport.ScreenshotPath("photo-save-preview"), WindowSupport.ScreenshotPath("photo-save-file"));
        if (File.Exists(file)) File.Delete(file);
        using var pointer = new XdoPointer();
        StagramPhotoManager? Editor() => SceneObject.FindFirst<StagramPhotoManager>();
        var region = default(RectInt);
        var saved = "";
        var (toastWaited, toastOnMap) = (false, "");
        MenuScreenshot.TakeShown("photo-save-map",
            new("the title", () => true, () => new SceneStart(GameSceneID.Photo).AfterFrame()),
            new("the studio", PhotoWindowTests.StudioOpen),
            new("the studio at rest", ShotStates.Settled(PhotoWindowTests.Tips), () => pointer.Click(SceneObject.FindActive("PhotoButton")!)),
            new("the editor's photo", () => !pointer.Busy && Editor() is { m_ShotTexture: not null, stickerParent: not null }),
            new("the editor at rest", ShotStates.Settled(() => [Editor()?.m_MainPhoto?.Object]), () =>
            {
                var editor = Editor()!;
                var photo = XdoPointer.Centre(editor.m_MainPhoto!.Object);
                pointer.Drag(XdoPointer.Centre(editor.stickerParent!.Find("Sticker1")!.Object), photo + new Vector2(60, -40));
            }),
            new("the sticker on the photo", () => !pointer.Busy && Editor()?.mCurSelectSticker != null),
            // The selection frame is the editor's own and is never saved: the preview is shot without it.
            new("the sticker at rest", ShotStates.Settled(() => [Editor()?.mCurSelectSticker?.Object]), () =>
            {
                Editor()!.mCurSelectSticker = null;
                region = OnScreen(Editor()!.m_MainPhoto!.Object);
            }),
            new("the selection gone", ShotStates.Settled(() => [Editor()?.m_MainPhoto?.Object]), () => pointer.Click(SceneObject.FindActive("Save_Photo")!),
                Shot: "photo-save-preview"),
            // The save's toast comes as the loading screen does, and waits under it, clear of its bar.
            new("the loading screen", () => SceneObject.FindFirst<Game.GameCore.Loading.GameLoadingManager>() != null
                && SceneObject.FindFirst<ToastView>(includeInactive: true) is { Held: true, Object.Active: true }, () => toastWaited = Toast.Current.Length == 0,
                Shot: "photo-save-loading"),
            new("the map with the toast", () => ShotStates.SceneUp(GameSceneID.Map) && Toast.Current.Length > 0, () =>
            {
                toastOnMap = Toast.Current;
                saved = GameMainController.instance!.m_StagramStateModel!.GetItems().Select(i => i.imageUrl).LastOrDefault() ?? "";
                saved = saved.Length == 0 ? "" : Path.Combine(DataFolders.Writable, saved);
                if (File.Exists(saved)) File.Copy(saved, file, overwrite: true);
            }));
        foreach (var error in pointer.Errors) output.WriteLine(error);

        Assert.True(toastWaited, "the toast showed over the loading screen");
        Assert.NotEmpty(toastOnMap);
        Assert.True(File.Exists(file), "no photo was saved: " + saved);
        var picture = Png.Decode(File.ReadAllBytes(file));
        var preview = Png.Decode(File.ReadAllBytes(previewShot));
        Assert.True(PictureMatch.Colours(picture) > 100, "the saved photo is nearly one colour");
        var worst = PictureMatch.WorstBlock(preview, region, picture);
        output.WriteLine($"worst block difference {worst:0.00}");
        Assert.InRange(worst, 0, BlockThreshold);
    }
}
