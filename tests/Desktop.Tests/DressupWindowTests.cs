/*
 * Plays the girl's dress-up activity from the mentor's story to the map in a hidden window and
 * checks what it pays and saves. The callback after each frame advances by the clock and by what
 * it finds in the scene: it presses one cell in each category, counts the coins, sends them
 * flying, waits for the star popup to close and leaves by the back button. Tabs and cells are
 * called directly, without a mouse. What it sees goes into a Seen object, which the asserts read
 * after the host is disposed.
 */
using App;
using Engine.Desktop;
using Engine.Json;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Game.Character;
using Game.Character.Dressup;
using Game.GameCore;
using Game.GameCore.Rewards;

namespace Desktop.Tests;

// The first activity in the real program: the girl is dressed cell by cell until her star comes.
[Collection(WindowCollection.Name)]
public class DressupWindowTests
{
    private const int FrameLimit = 3000;
    private const float SettleSeconds = 1.5f;
    private const float PressGap = 1.6f;
    private const float FlyShotDelay = 0.3f;
    // The last is seen from the far camera, so the shots show the whole room.
    private static readonly string[] Categories = ["Dressup_Earrings", "Dressup_Shoes", "Dressup_Dress"];

    /// <summary>
    /// Filled during the run by the callback and Press. The star and guide numbers start at -1, so
    /// a value never read differs from a true zero.
    /// </summary>
    private sealed class Seen
    {
        public string[] Tabs = [];
        public string Selected = "";
        public int FirstPage;
        public List<string> Moves = [];
        public List<int> Coins = [];
        public List<bool> Worn = [];
        public int StarsBefore = -1, StarsAfterPopup = -1, StarsAfterLeaving = -1, Guide = -1;
        public bool PopupSeen, NextShown;
        public List<string> Outfit = [];
        public string LastPressed = "";
    }

    [SkippableFact]
    public void The_girl_is_dressed_paid_in_coins_and_given_her_star_then_the_next_button()
    {
        WindowSupport.RequireWindow();
        var flyShot = WindowSupport.ScreenshotPath("dressup-coins-in-flight");
        var popupShot = WindowSupport.ScreenshotPath("dressup-finished-star");
        foreach (var shot in new[] { flyShot, popupShot }) if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        var seen = new Seen();
        // Stars and outfits are a fresh player's, whatever earlier window tests saved.
        WindowSupport.InDataFolder(WindowSupport.FreshDataFolder(), () =>
        {
            using (var host = AppHost.Create(backend, new RaylibInput()))
            {
                GameBoot.Register();
                host.Boot(Game.Kernel.Boot.BootContent.BootScene);
                var start = new SceneStart(GameSceneID.Dress);
                var storyHeard = false;
                var (openedAt, nextAt, pressed, flownAt, popupAt, leftAt) = (-1f, 0f, 0, -1f, -1f, -1f);
                DesktopRunner.Run(host, new DesktopRunOptions(Hidden: true, FrameLimit: FrameLimit, AfterFrame: frame =>
                {
                    var now = Clocks.FrameTime;
                    start.AfterFrame();
                    var room = SceneObject.FindFirst<GameDressupSceneManager>();
                    var record = GameMainController.instance?.gameRecord;
                    // No idle wave in the middle of the presses, so each one starts its dressing move.
                    if (room != null) room.randomTime = float.MaxValue;
                    if (room == null || record == null || !GameMainController.instance!.SceneTranstionFinished)
                    {
                        // After leaving, the room is gone, so the stars are read here, once the
                        // map is active. Without a record the value stays -1 and the next frame
                        // tries again.
                        if (leftAt > 0 && Scenes.Active.Name == "Map" && seen.StarsAfterLeaving < 0) seen.StarsAfterLeaving = record?.currentStar ?? -1;
                        if (seen.StarsAfterLeaving >= 0) HostInfo.Quit();
                        return;
                    }
                    // The mentor has her say first, as a child would let her.
                    if (openedAt < 0 && room.isStoryOn) storyHeard = true;
                    // The story must be heard and over before anything is pressed. Without one
                    // this waits until the frame limit.
                    if (openedAt < 0 && (!storyHeard || room.isStoryOn)) return;
                    if (openedAt < 0)
                    {
                        openedAt = now;
                        nextAt = now + SettleSeconds;
                        seen.StarsBefore = record.currentStar;
                    }
                    if (pressed < Categories.Length && now >= nextAt)
                    {
                        // Read before the first press, because Press opens another tab.
                        if (pressed == 0)
                        {
                            seen.Tabs = [.. SceneObject.FindAll<GameDressupCategoryView>().Select(c => c.selfCategoryData!.categoryName)];
                            seen.Selected = string.Join(",", SceneObject.FindAll<GameDressupCategoryView>().Where(c => c.isSelect).Select(c => c.selfCategoryData!.categoryName));
                            seen.FirstPage = SceneObject.FindAll<GameDressupItemView>().Length;
                        }
                        Press(Categories[pressed], seen);
                        pressed++;
                        nextAt = now + PressGap;
                    }
                    else if (pressed > 0 && seen.Coins.Count < pressed && now >= nextAt - 0.1f)
                    {
                        // Read 1.5 s after the press. With the room opened at 0, presses fall at
                        // about 1.5, 3.1 and 4.7 and their counts at 3.0, 4.6 and 6.2.
                        seen.Coins.Add(SceneObject.FindAll<GameGoldMoveView>().Length);
                        var worn = GamePlayerDressController.Instance?.mCharacterController;
                        // Worn needs both the controller to report its cloth ready and the pressed
                        // asset to be among its statuses; no controller counts as not worn.
                        seen.Worn.Add(worn != null && worn.IsAllClothReady && worn.dicDressupStatus.Values.Any(i => i.targetAssetId == seen.LastPressed));
                    }
                    if (pressed == Categories.Length && flownAt < 0 && now >= nextAt + 1.5f)
                    {
                        // Sent off only after the third count, which needs the coins of all three
                        // presses still in the room.
                        foreach (var piece in SceneObject.FindAll<GameGoldMoveView>()) piece.FlyToTarget();
                        flownAt = now;
                    }
                    // Asked for again on each frame until the file exists, which is why old files
                    // are deleted at the start.
                    if (flownAt > 0 && !File.Exists(flyShot) && now >= flownAt + FlyShotDelay) backend.RequestScreenshot(flyShot);
                    if (popupAt < 0 && SceneObject.FindFirst<GameFinishedStarView>() != null)
                    {
                        popupAt = now;
                        seen.PopupSeen = true;
                    }
                    if (popupAt > 0 && !File.Exists(popupShot) && now >= popupAt + 2.2f) backend.RequestScreenshot(popupShot);
                    // Leaving waits until the popup is gone and the button has grown past half its
                    // size. Stars, guide and outfit are read before the back press, which starts
                    // the way out of the room.
                    if (popupAt > 0 && leftAt < 0 && room.nextButton!.Transform.LocalScale.X > 0.5f && SceneObject.FindFirst<GameFinishedStarView>() == null)
                    {
                        seen.NextShown = room.nextButton.Active;
                        seen.StarsAfterPopup = record.currentStar;
                        seen.Guide = record.curGuideIndex;
                        // The record keeps each character as a JSON text, so these are parsed
                        // until Ada's turns up; without hers First throws.
                        var ada = record.GetCharacterRecordDataList.Select(JsonRecords.FromJson<PavoCharacterRecordData>).First(r => r!.selfCharacterType == GameCharacterTypes.Ada);
                        seen.Outfit = ada!.clothRecordList;
                        leftAt = now;
                        room.HandleBackButtonPress();
                    }
                    if (now > openedAt + 40) HostInfo.Quit();
                }));
            }
        });

        Assert.Equal(["Dressup_Top", "Dressup_Bottom", "Dressup_Dress", "Dressup_Socks", "Dressup_Shoes", "Dressup_Earrings"], seen.Tabs);
        Assert.Equal("Dressup_Top", seen.Selected);
        Assert.True(seen.FirstPage > 0, "the first category shows no cells");
        Assert.Equal(["upper", "lower", "upper"], seen.Moves);
        // Running totals: three coins a press, with the earlier ones still in the room.
        Assert.Equal([3, 6, 9], seen.Coins);
        Assert.Equal([true, true, true], seen.Worn);
        Assert.True(seen.PopupSeen, "the finished-star popup never opened");
        Assert.Equal(seen.StarsBefore + 1, seen.StarsAfterPopup);
        Assert.True(seen.NextShown, "the next button did not pop in");
        Assert.Equal(1, seen.Guide);
        Assert.Equal(GameCharacterController.PlainHandsAndNails, seen.Outfit.TakeLast(6));
        // Still one on the map: leaving neither pays a second star nor loses the first.
        Assert.Equal(1, seen.StarsAfterLeaving);
        Assert.True(File.Exists(flyShot) && File.Exists(popupShot), "a screenshot is missing");
    }

    // Opens the category, presses its second cell and notes which dressing move the girl began.
    private static void Press(string category, Seen seen)
    {
        var tab = SceneObject.FindAll<GameDressupCategoryView>().Single(c => c.selfCategoryData!.categoryName == category);
        // The tab must be opened first, since the cells looked up next are those of its own types.
        tab.OnClick();
        var types = tab.selfCategoryData!.assetCategoryTypes;
        // Fewer than two cells give null, so the assert below can say whether the catalogue was
        // ready.
        var cell = SceneObject.FindAll<GameDressupItemView>().Where(c => c.clothAssetData != null && types.Contains(c.clothAssetData.targetCategoryType))
            .OrderBy(c => c.clothAssetData!.targetIndex).Skip(1).FirstOrDefault();
        Assert.True(cell != null, $"{category} shows no second cell; the catalogue is ready: {PavoAssetsManager.instance.GlobalConfigInit}");
        seen.LastPressed = cell.clothAssetData!.targetAssetId;
        cell.Press();
        var animator = SceneObject.FindFirst<GameDressupSceneManager>()!.characterAni;
        // The blend is read at once after the press: 0.49 gives upper, 0.5 gives lower, and a
        // missing animator gives none, which fails the comparison.
        seen.Moves.Add(animator == null ? "none" : animator.GetFloat(DressupAnimations.Blend) < 0.5f ? "upper" : "lower");
    }
}
