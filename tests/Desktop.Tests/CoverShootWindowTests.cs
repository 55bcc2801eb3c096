/*
 * Leads a solo shoot through the steps of MenuScreenshot.TakeShown and checks both the game's
 * state and the pictures. Values that can be read only while the popups are up are noted in a Seen
 * object by the steps' actions and asserted once the play is over. The shooting picture is then
 * opened again to test its size and one pixel of the cover's frame, the result picture to test its
 * size.
 */
using System.Numerics;
using Engine.Scene;
using Game.Art;
using Game.GameCore;
using Game.Phone;
using Game.Phone.CoverShoot;
using Game.Show.Mode;
using Xunit.Abstractions;

namespace Desktop.Tests;

// A solo cover shoot in the real program, played by the real pointer: the cover chosen, the shooting view with the
// cover over the girl and the viewfinder, three shots, and the result popup with its three pictures, the last one
// chosen. Each shot waits for its state at rest.
[Collection(WindowCollection.Name)]
public class CoverShootWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// Filled in by the steps while the app runs. Its defaults (false, 0, a zero vector) fail the
    /// assertions, so a step that never noted its values cannot pass unseen.
    /// </summary>
    private sealed class Seen
    {
        public bool CoverShown;
        public int ShotFiles;
        public Vector3 LastScale;
        public bool LastChosen;
        public int Pictures;
    }

    private static GameCoverShootSceneManager? Manager => GameCoverShootSceneManager.Instance;

    private static int ShotFiles() => Manager is { } manager ? Enum.GetValues<CoverPhotoID>().Count(id => File.Exists(manager.GetPhotoPath(id))) : 0;

    [SkippableFact]
    public void A_solo_shoot_shows_the_chosen_cover_over_the_girl_then_the_result_with_the_last_shot_chosen()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        // The name must match the one Shutter gives its first picture, or the check at the end
        // would open another file.
        var shootingShot = WindowSupport.ScreenshotPath("covershoot-shooting");
        using var pointer = new XdoPointer();
        var seen = new Seen();
        bool Free() => !pointer.Busy && CoverShootStage.Blocker is not { Enabled: true };
        CSResultPopup? Result() => SceneObject.FindFirst<CSResultPopup>();
        // The files on disk number the shots: the second waits for exactly one file, the third for
        // two. Inactive popups are searched too, so a cover choice merely hidden still holds the
        // click back.
        MenuScreenshot.Step Shutter(int shots) => new($"shot {shots} taken",
            () => Free() && ShotFiles() == shots - 1 && Manager is { isPhotoShot: false } && SceneObject.FindFirst<CSStartPopup>(includeInactive: true) == null,
            () =>
            {
                // Looked at before the first click, while the shooting view is up and no shot has
                // been taken.
                if (shots == 1) seen.CoverShown = SceneObject.FindFirst<CSCoverControl>()!.m_SelectedCover!.Enabled;
                pointer.Click(Manager!.m_ShotButton!);
            }, Shot: shots == 1 ? "covershoot-shooting" : null);

        // The returned path is the picture of the last step, taken with the three results at rest.
        var resultShot = MenuScreenshot.TakeShown("covershoot-result",
            new("the title", () => true, () => new SceneStart(GameSceneID.CoverShoot).AfterFrame()),
            new("the mode popup", () => ShotStates.SceneUp(GameSceneID.CoverShoot) && SceneObject.FindFirst<ChooseSkatingModePopup>()?.m_soleButton != null),
            new("the mode popup at rest", ShotStates.Settled(() => [SceneObject.FindFirst<ChooseSkatingModePopup>()?.m_soleButton?.Object]),
                () => pointer.Click(SceneObject.FindFirst<ChooseSkatingModePopup>()!.m_soleButton!.Object)),
            new("the covers", () => Free() && SceneObject.FindFirst<CSStartPopup>() is { csitems.Length: 3, m_Talk.LocalScale.X: 1 }),
            new("the covers at rest", ShotStates.Settled(() => SceneObject.FindFirst<CSStartPopup>()!.csitems.Select(i => (SceneObject?)i.Object)),
                () => pointer.Click(SceneObject.FindFirst<CSStartPopup>()!.csitems.Single(i => i.m_PhotoID == CoverPhotoID.CS_Cover_01).Object)),
            Shutter(1), Shutter(2), Shutter(3),
            new("the shots", () => Free() && Result()?.mBtnOk is { } ok && ok.Object.ActiveInTree && ok.Transform.LocalScale.X >= 1),
            new("the shots at rest", ShotStates.Settled(() => Result()!.m_PhotoViewDict.Values.Select(i => (SceneObject?)i.Object)), () =>
            {
                var result = Result()!;
                // The third cover's entry holds the last shot, which the popup chooses by itself;
                // nothing has been clicked in it yet, so its scale and mark show that first
                // choice.
                var last = result.m_PhotoViewDict[CoverPhotoID.CS_Cover_03];
                (seen.LastScale, seen.LastChosen) = (last.Transform.LocalScale, last.m_Selected!.Active);
                // Counts entries that really have a sprite. The files are counted apart from them,
                // so a shot that was saved but not shown, or shown but not saved, fails its own
                // assertion.
                seen.Pictures = result.m_PhotoViewDict.Values.Count(i => i.m_Image!.Sprite != null);
                seen.ShotFiles = ShotFiles();
            }));
        foreach (var error in pointer.Errors) output.WriteLine(error);

        Assert.True(seen.CoverShown, "the chosen cover is not over the girl");
        Assert.Equal(3, seen.ShotFiles);
        Assert.Equal(3, seen.Pictures);
        // All three axes must equal ChosenScale exactly, which holds only once the growing has
        // ended; the step before waited for the pictures to settle.
        Assert.Equal(new Vector3(CSResultPopup.ChosenScale), seen.LastScale);
        Assert.True(seen.LastChosen, "the last shot does not show its mark");
        // The cover's pink frame at the left edge of the middle strip, and the viewfinder's white bracket inside it.
        MenuScreenshot.Inspect(shootingShot, image =>
        {
            // Checked first, because the pixel read next, at x 373 halfway down the 720 rows, lies
            // on the frame only in a window of this size.
            Assert.Equal((1280, 720), (image.Width, image.Height));
            MenuScreenshot.AssertNear(Palette.Pink, Raylib_cs.Raylib.GetImageColor(image, 373, 360), "the cover's frame");
        });
        MenuScreenshot.Inspect(resultShot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }
}
