/*
 * Runs the game on its Map scene in a hidden window, opens the ranking popup and checks it through
 * its live state and two screenshots. A callback after each frame works as a state machine: mapAt,
 * openedAt, countryAt and quitAt start at -1, and setting one lets the next stage begin. The
 * assertions run once RunGame has returned, on the counts and picture files that the callback left
 * behind.
 */
using Engine.Desktop;
using Engine.Graphics;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Game.GameCore;
using Game.Map.Rankings;
using Game.Show;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class RankingWindowTests
{
    /// <summary>
    /// Bounds the run, so a stage that is never reached ends in a failed file check instead of an
    /// endless wait.
    /// </summary>
    private const int FrameLimit = 3000;
    private const float AfterPanSeconds = 3.5f;
    private const float SettleSeconds = 2.5f;

    // The solo tab with her row third among the medals, then the country tab with its flags.
    [SkippableFact]
    public void The_ranking_popup_shows_the_solo_medals_with_her_row_and_the_country_flags()
    {
        WindowSupport.RequireWindow();
        var (soloShot, countryShot) = (WindowSupport.ScreenshotPath("ranking-solo"), WindowSupport.ScreenshotPath("ranking-country"));
        // Old pictures must go first: the callback takes the solo file's existence as its cue to
        // switch tabs, and a stale file would also satisfy the final checks.
        foreach (var shot in new[] { soloShot, countryShot })
            if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        // The first three hold times from Clocks.FrameTime, but quitAt holds a frame number.
        var (mapAt, openedAt, countryAt, quitAt) = (-1f, -1f, -1f, -1);
        var (mine, medals, flags) = (-1, 0, 0);
        WindowSupport.RunGame(WindowSupport.FreshDataFolder(), GameSceneID.Map, backend, new DesktopRunOptions(Hidden: true, FrameLimit: FrameLimit, AfterFrame: frame =>
        {
            var main = GameMainController.instance;
            if (mapAt < 0 && Scenes.Active.Name == "Map" && main?.SceneTranstionFinished == true) mapAt = Clocks.FrameTime;
            if (mapAt < 0 || Clocks.FrameTime < mapAt + AfterPanSeconds || main?.gameRecord is not { } record || record.RankVideoList.Count == 0) return;
            var popup = SceneObject.FindFirst<RankPrefabView>();
            // With other players at 900, 700 and 500 fans, third is 500 and she gets 501, which
            // places her third.
            if (openedAt < 0)
            {
                // Third by fans and third last time, so her row stands still beside the two medals above it.
                var third = Enumerable.Range(0, main.GetRankPlayerCount).Select(i => main.GetRecordVideoDataByIndex(i, SkatingType.Sole).fansNum).OrderDescending().ElementAt(2);
                (record.fansValue, record.lastRank) = (third + 1, 3);
                PavoSignals.pavoUIButtonNameSignal.Dispatch("RankButton");
                openedAt = Clocks.FrameTime;
                return;
            }
            if (popup == null) return;
            // Repeats each frame until the solo file exists, so the counts and the request are
            // renewed until the picture is written.
            if (countryAt < 0 && Clocks.FrameTime >= openedAt + SettleSeconds && !File.Exists(soloShot))
            {
                mine = popup.mMyRankItemView?.rankValue ?? -1;
                medals = popup.rankLines.Take(3).Count(l => l.rankIcon!.Object.Active);
                backend.RequestScreenshot(soloShot);
                return;
            }
            if (countryAt < 0 && File.Exists(soloShot))
            {
                popup.rankCategoryItemSelect.Dispatch(RankCategory.country);
                countryAt = Clocks.FrameTime;
                return;
            }
            if (countryAt >= 0 && quitAt < 0 && Clocks.FrameTime >= countryAt + SettleSeconds + 1.5f)
            {
                flags = popup.countryItems.Count(i => i.m_FlagImage!.Sprite != null);
                backend.RequestScreenshot(countryShot);
                // Quitting waits three frames, so a request made on frame 900 has until frame 903
                // to reach the disk.
                quitAt = frame + 3;
            }
            if (quitAt > 0 && frame >= quitAt) HostInfo.Quit();
        }));

        Assert.True(File.Exists(soloShot), "the solo tab was never screenshotted");
        Assert.True(File.Exists(countryShot), "the country tab was never screenshotted");
        Assert.Equal((3, 3), (mine, medals));
        Assert.Equal(195, flags);
        foreach (var shot in new[] { soloShot, countryShot })
        {
            var picture = Png.Decode(File.ReadAllBytes(shot));
            // A blank or single-colour window yields few distinct colours, so the count tells a
            // drawn popup from an empty one.
            Assert.True(picture.Pixels.Distinct().Count() > 800, $"{shot} is nearly blank");
        }
    }
}
