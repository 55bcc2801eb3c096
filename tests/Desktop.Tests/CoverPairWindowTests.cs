using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;
using Game.Foundation.SceneObjects;
using Game.GameCore;
using Game.Map.WorldMap;
using Game.Phone;
using Game.Phone.Contacts;
using Game.Phone.CoverShoot;
using Game.Show.Mode;
using Xunit.Abstractions;

namespace Desktop.Tests;

// A pair cover shoot played by the real pointer and saved: the saved cover is the picture the result shows, and the
// girl comes back whole to the map's avatar and to the call screen of the next boy's first call. Each shot waits for
// its state at rest.
[Collection(WindowCollection.Name)]
public class CoverPairWindowTests(ITestOutputHelper output)
{
    // Difference of block mean colours (0-255) allowed in any of the 8 × 6 blocks; a blank or another shot is far beyond.
    public const float BlockThreshold = 6;

    private static GameCoverShootSceneManager? Manager => GameCoverShootSceneManager.Instance;

    private static CSResultPopup? Result() => SceneObject.FindFirst<CSResultPopup>();

    private static GameContactPopup? Phone() => SceneObject.FindFirst<GameContactPopup>();

    private static GameMapSceneManager? Map() => SceneObject.FindFirst<GameMapSceneManager>();

    private static int ShotFiles() => Manager is { } manager ? Enum.GetValues<CoverPhotoID>().Count(id => File.Exists(manager.GetPhotoPath(id))) : 0;

    [SkippableFact]
    public void A_pair_cover_saved_by_the_pointer_is_the_shown_shot_and_the_girl_comes_back_whole()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        var (previewShot, file) = (WindowSupport.ScreenshotPath("cover-pair-preview"), WindowSupport.ScreenshotPath("cover-pair-file"));
        if (File.Exists(file)) File.Delete(file);
        using var pointer = new XdoPointer();
        var region = default(RectInt);
        var saved = "";
        var rootX = float.NaN;
        bool Free() => !pointer.Busy && CoverShootStage.Blocker is not { Enabled: true };
        MenuScreenshot.Step Shutter(int shots) => new($"shot {shots} taken",
            () => Free() && ShotFiles() == shots - 1 && Manager is { isPhotoShot: false } && SceneObject.FindFirst<CSStartPopup>(includeInactive: true) == null,
            () => pointer.Click(Manager!.m_ShotButton!), Shot: shots == 1 ? "cover-pair-shooting" : null);
        IEnumerable<SceneObject?> Call() => Phone()?.m_CallCtrl is { } call
            ? [call.m_GirlRawImage?.Object, call.m_BoyRawImage?.Object, call.mCurCallTalkCtrl?.m_TalkRoot]
            : [null];

        MenuScreenshot.TakeShown("cover-pair-call",
            // Kevin met, so the pair can be chosen; Evan about to call, so the call screen comes up on the map.
            new("the contacts", () => GameContactData.Instance != null, () =>
            {
                SceneStart.PastFirstFlow();
                var contacts = GameContactData.Instance!;
                contacts.GetRoleData(ContactRoleName.Kevin)!.isNewUnLock = ContactNewUnlockType.Unlocked;
                contacts.GetRoleData(ContactRoleName.Evan)!.isNewUnLock = ContactNewUnlockType.CanUnlock;
                contacts.Save();
                new SceneStart(GameSceneID.CoverShoot).AfterFrame();
            }),
            new("the mode popup", () => ShotStates.SceneUp(GameSceneID.CoverShoot) && SceneObject.FindFirst<ChooseSkatingModePopup>()?.m_CoupleButton != null),
            new("the mode popup at rest", ShotStates.Settled(() => [SceneObject.FindFirst<ChooseSkatingModePopup>()?.m_CoupleButton?.Object]),
                () => pointer.Click(SceneObject.FindFirst<ChooseSkatingModePopup>()!.m_CoupleButton!.Object)),
            new("the phone", () => !pointer.Busy && Phone()?.m_CloseBtnObject is { ActiveInTree: true }),
            new("the phone at rest", ShotStates.Settled(() => [Phone()?.m_CloseBtnObject, Phone()?.CurrentCard?.Object]),
                () => pointer.Click(Phone()!.m_CloseBtnObject!)),
            new("the covers", () => Free() && SceneObject.FindFirst<CSStartPopup>() is { csitems.Length: 3, m_Talk.LocalScale.X: 1 }),
            new("the covers at rest", ShotStates.Settled(() => SceneObject.FindFirst<CSStartPopup>()!.csitems.Select(i => (SceneObject?)i.Object)),
                () => pointer.Click(SceneObject.FindFirst<CSStartPopup>()!.csitems.Single(i => i.m_PhotoID == CoverPhotoID.CS_Cover_01).Object)),
            Shutter(1), Shutter(2), Shutter(3),
            new("the shots", () => Free() && Result()?.mBtnOk is { } ok && ok.Object.ActiveInTree && ok.Transform.LocalScale.X >= 1),
            new("the shots at rest", ShotStates.Settled(() => Result()!.m_PhotoViewDict.Values.Select(i => (SceneObject?)i.Object)),
                () => pointer.Click(Result()!.mBtnOk!.Object)),
            new("the chosen shot", () => Free() && Result()?.mBtnSave is { } save && save.Object.ActiveInTree && save.Transform.LocalScale.X >= 1),
            new("the chosen shot at rest", ShotStates.Settled(() => [Result()?.m_SelectedItem?.Object, Result()?.mBtnSave?.Object]), () =>
            {
                var result = Result()!;
                region = PhotoSaveWindowTests.OnScreen(result.m_SelectedItem!.m_Image!.Object);
                saved = Manager!.GetPhotoPath(result.m_SelectedItem.m_PhotoID);
                if (File.Exists(saved)) File.Copy(saved, file, overwrite: true);
                pointer.Click(result.mBtnSave!.Object);
            }, Shot: "cover-pair-preview"),
            // The map photographs her for its avatar once she stands there dressed.
            new("the map's avatar", () => !pointer.Busy && ShotStates.SceneUp(GameSceneID.Map)
                && Map() is { playStatus: GameMapSceneManager.PlayStatus.Play, m_PhoneBtn: not null, avatarImage.Sprite: not null }),
            new("the avatar at rest", ShotStates.Settled(() => [Map()?.avatarImage?.Object]), () =>
            {
                var girl = Game.Character.GamePlayerDressController.Instance!.mCharacterTrans!;
                rootX = girl.FindNode(Game.Art.DollProportions.Root, true)!.LocalPosition.X;
                pointer.Click(Map()!.m_PhoneBtn!.Object);
            }, Shot: "cover-pair-map"),
            new("the call", () => !pointer.Busy && Phone()?.m_CallCtrl?.mCurCallTalkCtrl?.m_TalkRoot?.ActiveInTree == true),
            new("the call at rest", ShotStates.Settled(Call)));
        foreach (var error in pointer.Errors) output.WriteLine(error);

        Assert.Equal(0, rootX, 3);
        Assert.True(File.Exists(file), "no cover was saved: " + saved);
        var picture = Png.Decode(File.ReadAllBytes(file));
        var preview = Png.Decode(File.ReadAllBytes(previewShot));
        Assert.True(PictureMatch.Colours(picture) > 100, "the saved cover is nearly one colour");
        var worst = PictureMatch.WorstBlock(preview, region, picture);
        output.WriteLine($"worst block difference {worst:0.00}");
        Assert.InRange(worst, 0, BlockThreshold);
    }
}
