/*
 * Plays the booted game in a window through photographing, decorating and saving, using real
 * pointer clicks and a drag. The after-frame callback is a stage machine: each stage waits for its
 * scene, object or file, acts once and hands on with Next. The captured locals stage, since,
 * region and saved carry state from frame to frame and out of the loop. After the loop, the photo
 * on disk is compared with the part of the preview screenshot that OnScreen measured.
 */
using System.Numerics;
using App;
using Engine.Desktop;
using Engine.Device;
using Engine.Graphics;
using Engine.Maths;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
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
    /// <summary>
    /// The way out for a stage that never becomes ready, as no stage has a timeout of its own; the
    /// final assertion then shows the stage it stuck in.
    /// </summary>
    private const int FrameLimit = 6000;
    /// <summary>
    /// Counted from the entry to a stage, which is when its gesture is sent, not when it ends: a
    /// stage entered at 10 s acts after 11.5 s.
    /// </summary>
    private const float SettleSeconds = 1.5f;

    private enum Stage { Entering, Studio, Editor, Sticker, Preview, Saving, Done }

    // The rectangle of a UI element in screen pixels from the bottom left, inside its edges.
    public static RectInt OnScreen(SceneObject ui)
    {
        // Corners 0 and 2 are opposite, so these two give the whole rectangle.
        Span<Vector3> corners = stackalloc Vector3[4];
        ((UiRect)ui.Transform).GetWorldCorners(corners);
        var camera = ui.GetInParents<UiCanvas>()!.EffectiveCamera;
        var (low, high) = (UiMath.WorldToScreen(camera, corners[0]), UiMath.WorldToScreen(camera, corners[2]));
        // Rounds inwards so that no pixel of the surroundings is taken in: edges at 100.4 and
        // 300.9 give x 101 and width 200 - 1 = 199, which ends at 300.
        return new RectInt((int)MathF.Ceiling(low.X), (int)MathF.Ceiling(low.Y), (int)(high.X - low.X) - 1, (int)(high.Y - low.Y) - 1);
    }

    [SkippableFact]
    public void A_photo_saved_with_a_sticker_by_the_pointer_holds_the_preview()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        var previewShot = WindowSupport.ScreenshotPath("photo-save-preview");
        // Stage.Preview takes the file's existence as the sign that the shot is done, so one left
        // by an earlier run would let it go on too soon.
        if (File.Exists(previewShot)) File.Delete(previewShot);
        var backend = new RaylibBackend();
        var pointer = new XdoPointer();
        var (stage, since, asked) = (Stage.Entering, 0f, false);
        var region = default(RectInt);
        var saved = "";
        WindowSupport.InDataFolder(WindowSupport.FreshDataFolder(), () =>
        {
            using var host = AppHost.Create(backend, new RaylibInput());
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            var start = new SceneStart(GameSceneID.Photo);
            try
            {
                DesktopRunner.Run(host, new DesktopRunOptions(FrameLimit: FrameLimit, AfterFrame: _ =>
                {
                    start.AfterFrame();
                    // No stage advances during a gesture; otherwise the next click could be sent
                    // while the drag is still under way.
                    if (pointer.Busy) return;
                    var now = Clocks.FrameTime;
                    var main = GameMainController.instance;
                    var editor = SceneObject.FindFirst<StagramPhotoManager>();
                    void Next(Stage to) => (stage, since) = (to, now);
                    bool Settled() => now > since + SettleSeconds;
                    switch (stage)
                    {
                        case Stage.Entering when SceneObject.FindFirst<PhotoSceneManager>() != null && main?.SceneTranstionFinished == true:
                            Next(Stage.Studio);
                            break;
                        case Stage.Studio when Settled():
                            pointer.Click(SceneObject.FindActive("PhotoButton")!);
                            Next(Stage.Editor);
                            break;
                        case Stage.Editor when editor != null && Settled():
                            var sticker = editor.stickerParent!.Find("Sticker1")!.Object;
                            var photo = XdoPointer.Centre(editor.m_MainPhoto!.Object);
                            pointer.Drag(XdoPointer.Centre(sticker), photo + new Vector2(60, -40));
                            Next(Stage.Sticker);
                            break;
                        // A selected sticker is the sign that the drag was taken; if it missed,
                        // the run stays here until the frame limit.
                        case Stage.Sticker when editor?.mCurSelectSticker != null && Settled():
                            // The selection frame is the editor's own and is never saved: the preview is shot without it.
                            editor.mCurSelectSticker = null;
                            // Measured now, because the photo must still be on screen, while the
                            // comparison runs after the game has closed.
                            region = OnScreen(editor.m_MainPhoto!.Object);
                            Next(Stage.Preview);
                            break;
                        case Stage.Preview:
                            // This stage is visited on many frames, so the flag keeps the request
                            // to one; the later visits only look for the file. Save is clicked
                            // after that, since saving leaves the editor.
                            if (!asked)
                            {
                                asked = true;
                                backend.RequestScreenshot(previewShot);
                            }
                            if (!File.Exists(previewShot)) return;
                            pointer.Click(SceneObject.FindActive("Save_Photo")!);
                            Next(Stage.Saving);
                            break;
                        // Arrival on the map is taken as the end of saving, and the feed's last
                        // item names the file, relative to the writable folder.
                        case Stage.Saving when Scenes.Active.Name == GameSceneID.Map.GetSceneName() && main?.SceneTranstionFinished == true:
                            saved = main.m_StagramStateModel!.GetItems().Select(i => i.imageUrl).LastOrDefault() ?? "";
                            saved = saved.Length == 0 ? "" : Path.Combine(DataFolders.Writable, saved);
                            Next(Stage.Done);
                            break;
                        case Stage.Done:
                            HostInfo.Quit();
                            break;
                    }
                }));
            }
            finally
            {
                pointer.Dispose();
            }
        });
        foreach (var error in pointer.Errors) output.WriteLine(error);

        Assert.Equal(Stage.Done, stage);
        Assert.True(File.Exists(saved), "no photo was saved: " + saved);
        var picture = Png.Decode(File.ReadAllBytes(saved));
        var preview = Png.Decode(File.ReadAllBytes(previewShot));
        // Copied before the content checks, so a photo that fails them can still be looked at
        // beside the preview.
        File.Copy(saved, WindowSupport.ScreenshotPath("photo-save-file"), overwrite: true);
        // Guards the comparison below, which two equally blank pictures would pass.
        Assert.True(PictureMatch.Colours(picture) > 100, "the saved photo is nearly one colour");
        // The region cuts the photo out of the full window shot; the saved picture has no
        // surroundings and needs none.
        var worst = PictureMatch.WorstBlock(preview, region, picture);
        output.WriteLine($"worst block difference {worst:0.00}");
        Assert.InRange(worst, 0, BlockThreshold);
    }
}
