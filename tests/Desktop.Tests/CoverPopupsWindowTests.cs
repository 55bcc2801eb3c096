/*
 * Hands MenuScreenshot.TakeShown a list of steps that lead a solo shoot from the title to the
 * presented cover, each with a condition to wait for and, where needed, a click and a picture
 * name. The local functions find the popups anew at each call, because these come and go during
 * the play. The number of cover files on disk tells the shutter steps how far the shoot has got.
 */
using Engine.Scene;
using Game.GameCore;
using Game.Phone;
using Game.Phone.CoverShoot;
using Game.Show.Mode;
using Xunit.Abstractions;

namespace Desktop.Tests;

// The cover shoot's two popups in the window, played by the real pointer: the covers landed, the three shots landed
// with the last one chosen, the first one chosen instead (grown to full size, clear of every button), and after OK the
// chosen one alone, large, with the save button. Each shot waits for its popup at rest and the blocker gone.
[Collection(WindowCollection.Name)]
public class CoverPopupsWindowTests(ITestOutputHelper output)
{
    private static GameCoverShootSceneManager? Manager => GameCoverShootSceneManager.Instance;

    /// <summary>
    /// A missing blocker counts as free, just as a disabled one does.
    /// </summary>
    private static bool Unblocked() => CoverShootStage.Blocker is not { Enabled: true };

    private static bool InScene() => ShotStates.SceneUp(GameSceneID.CoverShoot) && Manager != null;

    /// <summary>
    /// Gives 0 without a manager as well as before the first shot, so the shutter step also asks
    /// for the manager itself.
    /// </summary>
    private static int ShotFiles() => Manager is { } manager ? Enum.GetValues<CoverPhotoID>().Count(id => File.Exists(manager.GetPhotoPath(id))) : 0;

    [SkippableFact]
    public void The_cover_choice_and_the_result_show_the_covers_the_three_shots_and_the_chosen_one()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        using var pointer = new XdoPointer();
        CSStartPopup? Covers() => SceneObject.FindFirst<CSStartPopup>();
        CSResultPopup? Result() => SceneObject.FindFirst<CSResultPopup>();
        IEnumerable<SceneObject?> Pictures() => Result()?.m_PhotoViewDict.Values.Select(i => (SceneObject?)i.Object) ?? [];
        bool Free() => !pointer.Busy && Unblocked();
        // Waits until the shots before it are on disk: shot 1 needs no file, shot 3 needs two.
        // With isPhotoShot false and the cover choice gone as well, a click is not spent on a
        // shutter that is still busy or covered.
        MenuScreenshot.Step Shutter(int shots) => new($"shot {shots} taken",
            () => Free() && ShotFiles() == shots - 1 && Manager is { isPhotoShot: false } && Covers() == null,
            () => pointer.Click(Manager!.m_ShotButton!));
        // Set only by the step that finds the first shot grown, so it shows that the play got that
        // far.
        var chosenFirst = false;

        // The steps run in this order, and many go in pairs: one waits until the popup's parts
        // exist, are active or have reached full scale, the next until they have stopped moving.
        // Clicking or taking the picture after the first alone could catch them on their way.
        MenuScreenshot.TakeShown("cover-result-ok",
            new("the title", () => true, () => new SceneStart(GameSceneID.CoverShoot).AfterFrame()),
            new("the mode popup", () => InScene() && SceneObject.FindFirst<ChooseSkatingModePopup>()?.m_soleButton != null),
            new("the mode popup at rest", ShotStates.Settled(() => [SceneObject.FindFirst<ChooseSkatingModePopup>()?.m_soleButton?.Object]),
                () => pointer.Click(SceneObject.FindFirst<ChooseSkatingModePopup>()!.m_soleButton!.Object)),
            new("the covers landed", () => Free() && Covers() is { } covers && covers.csitems.Length == 3 && covers.m_Talk?.LocalScale.X == 1),
            new("the covers at rest", ShotStates.Settled(() => Covers()!.csitems.Select(i => (SceneObject?)i.Object)),
                () => pointer.Click(Covers()!.csitems[1].Object), Shot: "cover-choice"),
            Shutter(1), Shutter(2), Shutter(3),
            new("the shots landed", () => Free() && Result()?.mBtnOk is { } ok && ok.Object.ActiveInTree && ok.Transform.LocalScale.X >= 1),
            new("the shots at rest", ShotStates.Settled(Pictures), () => pointer.Click(Result()!.m_PhotoViewDict[CoverPhotoID.CS_Cover_01].Object), Shot: "cover-result"),
            new("the first shot chosen", () => Free() && Result()?.m_SelectedItem?.m_PhotoID == CoverPhotoID.CS_Cover_01),
            new("the first shot grown", ShotStates.Settled(Pictures), () =>
            {
                chosenFirst = true;
                pointer.Click(Result()!.mBtnOk!.Object);
            }, Shot: "cover-result-first"),
            new("the chosen shot presented", () => Free() && Result()?.mBtnSave is { } save && save.Object.ActiveInTree && save.Transform.LocalScale.X >= 1),
            new("the chosen shot at rest", ShotStates.Settled(() => [Result()?.m_SelectedItem?.Object, Result()?.mBtnSave?.Object])));
        foreach (var error in pointer.Errors) output.WriteLine(error);

        Assert.True(chosenFirst, "the first shot was never chosen");
    }
}
