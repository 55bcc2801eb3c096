/*
 * Opens the reward popups in a real window and checks that each screenshot comes out as a
 * non-empty file; what the pictures show is not checked. Two tests share RewardRow, which builds
 * the score bar and the star view, dispatches the star signal and schedules the flight of the
 * coins, and they differ in how long they wait before the shot. The third fills the player's
 * record and opens the profile popup through the main controller.
 */
using System.Numerics;
using Engine.Core;
using Engine.Resources;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.GameCore;
using Game.GameCore.Rewards;
using Game.GameCore.Rewards.Profile;
using Game.UI.Modals;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class RewardsWindowTests
{
    /// <summary>
    /// Both reward shots count their wait from this delay, so changing it moves the flight and the
    /// two pictures together.
    /// </summary>
    private const float SendCoinsAfter = 2.9f;
    private static readonly Vector2 ReferenceResolution = new(1280, 720);

    // A score bar at the top and the coin row at the bottom, on a canvas of their own over the opening scene.
    private static void RewardRow()
    {
        // A dress-up step raises style, so the popup shows one skill rising.
        GameData.Instance.CurSceneID = GameSceneID.Dress;
        var canvas = SceneObject.CreateUi("RewardCanvas");
        canvas.Add<UiCanvas>().SortOrder = 50;
        canvas.Add<UiScale>().ReferenceResolution = ReferenceResolution;
        var bar = RewardsContent.BuildScoreBar(canvas);
        ((UiRect)bar.Transform).AnchoredPosition = new Vector2(300, 290);
        var bottom = SceneObject.CreateUi("Anchor_Bottom");
        // Parented without keeping its world pose, so the anchored position set next counts from
        // the canvas.
        bottom.Transform.SetParent(canvas.Transform, keepWorldPose: false);
        ((UiRect)bottom.Transform).AnchoredPosition = new Vector2(0, -300);
        var generator = SceneObject.CreateUi("StarGenerator");
        generator.Transform.SetParent(canvas.Transform, keepWorldPose: false);
        var view = generator.Add<GameGenerateStarView>();
        view.starRange = [new Vector2(-260, -220), new Vector2(-40, 0), new Vector2(180, 220)];
        view.y = 0;
        // Dispatched only after the view has its ranges and height, so whatever the signal starts
        // finds them set.
        PavoSignals.GenerateStarSingal.Dispatch(3, 100);
        // The pieces are looked up when the delay runs out, not now, so those made in the meantime
        // are sent as well.
        Tweens.DelayedCall(SendCoinsAfter, () =>
        {
            foreach (var piece in SceneObject.FindAll<GameGoldMoveView>()) piece.FlyToTarget();
        });
    }

    [SkippableFact]
    public void Coins_fly_into_the_score_bar()
    {
        WindowSupport.RequireWindow();
        // The wait comes to 2.9 + 0.35 - 0.3 = 2.95 seconds, just 0.05 past the delay that sends
        // the coins.
        var shot = MenuScreenshot.Take("rewards-coins-in-flight", RewardRow, SendCoinsAfter + 0.35f - 0.3f);

        Assert.True(new FileInfo(shot).Length > 0);
    }

    [SkippableFact]
    public void A_full_bar_runs_the_finished_star_popup()
    {
        WindowSupport.RequireWindow();
        // 2.9 + 0.8 + 0.6 + 2.2 = 6.5 seconds, which is 3.6 past the sending.
        var shot = MenuScreenshot.Take("rewards-finished-star", RewardRow, SendCoinsAfter + 0.8f + 0.6f + 2.2f);

        Assert.True(new FileInfo(shot).Length > 0);
    }

    [SkippableFact]
    public void The_profile_popup_shows_the_card()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("rewards-profile-card", () =>
        {
            var controller = SceneObject.FindFirst<GameMainController>()!;
            // The values go in before ShowPopup, so they are there when the popup opens. The
            // controller and its record must already exist, as the null-forgiving marks check
            // nothing.
            var record = controller.gameRecord!;
            (record.fansValue, record.lastRank, record.couplelastrankValue, record.styleLevel, record.styleProgress) = (2500, 42, 3, 2, 0.6f);
            record.SetData(GameMainController.AgeGateAgeKey, 13);
            GameData.Instance.curCharacterName = "Mia";
            controller.ShowPopup(GameProfilePopupView.PopupPath, IModalMaskType.Masked);
        }, 0.6f);

        Assert.True(new FileInfo(shot).Length > 0);
    }
}
